namespace Skyhaul.Platform.Animation;

/// <summary>One condition of a transition, on a parameter given by its hash.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, int ParameterHash);

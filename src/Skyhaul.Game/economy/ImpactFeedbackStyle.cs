/*
 * Labels impact feedback with explicit numbers, so reordering members keeps their values.
 */
namespace Skyhaul.Game.Economy;

public enum ImpactFeedbackStyle
{
    Heavy = 0,
    Medium = 1,
    Light = 2,
    Rigid = 3,
    Soft = 4,
}

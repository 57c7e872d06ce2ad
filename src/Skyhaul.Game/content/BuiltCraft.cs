using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>What <see cref="Craft.Build"/> made that the rest of the scene points at.</summary>
internal sealed record BuiltCraft(HeroController Hero, HealthController Health, LootController Zone, Transform AimPoint);

namespace Skyhaul.Game.Shell.Serialization;

/// <summary>The common base of the records the shell keeps in its JSON files.</summary>
public abstract class BaseSaveData
{
}

/*
 * Selects whether Transform's Translate and Rotate use world or own axes.
 */
namespace Skyhaul.Platform.Scenes;

public enum Space
{
    World,
    Self,
}

/*
 * Two text weights; Normal is zero, so unset fields read as Normal.
 */
namespace Skyhaul.Platform.Ui;

public enum FontStyle
{
    Normal,
    Bold,
}

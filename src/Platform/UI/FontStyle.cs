/*
 * Tells regular text from bold; Normal is the default, zero.
 */
namespace Laneweave.Platform.UI;

public enum FontStyle
{
    Normal,
    Bold,
}

/*
 * Tells whether a recorded GUI step draws or changes the clip.
 */
namespace StyleDuel.Engine.UI;

internal enum GuiCommandKind : byte
{
    Box,
    Text,
    PushClip,
    PopClip,
}

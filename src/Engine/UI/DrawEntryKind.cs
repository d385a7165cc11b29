/*
 * Tells which fields of a walk entry hold data: graphic or clip.
 */
namespace StyleDuel.Engine.UI;

internal enum DrawEntryKind : byte
{
    Graphic,
    PushClip,
    PopClip,
}

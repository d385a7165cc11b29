/*
 * The pattern of an enumeration, its numbers written out so that reordering members leaves them
 * unchanged.
 */
namespace StyleDuel.Game.Core.Templates;

public enum _EmptyEnum
{
    ENUM_1 = 0,
    ENUM_2 = 1,
}

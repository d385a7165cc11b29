using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The avatar chooser, and the source of the player's avatar picture for every screen. The player record's
/// <c>selectAvatar</c> is an index into <see cref="ListAvatar"/>, which is ordered by unlock level.
/// </summary>
public class PopupChooseAvatar : BasePopup
{
    public TextLabel? textUnlockNext;

    private List<AvatarChooseItem>? m_ListAvatar;
    private int m_WarnedIndex = int.MinValue;

    /// <summary>Every avatar below the popup, inactive ones included, by unlock level (ties keep their order), collected once.</summary>
    public List<AvatarChooseItem> ListAvatar => m_ListAvatar ??= SceneObject
        .GetComponentsInChildren<AvatarChooseItem>(includeInactive: true)
        .OrderBy(item => item.levelUnlock)
        .ToList();

    /// <summary>
    /// The picture of the chosen avatar. A stored choice outside the list (an old or edited record) shows the
    /// nearest avatar instead, and is said once in the log.
    /// </summary>
    public Sprite? GetPlayerSprite()
    {
        var list = ListAvatar;
        if (list.Count == 0) return null;
        int stored = PlayerData.selectAvatar;
        int index = Math.Clamp(stored, 0, list.Count - 1);
        if (index != stored && m_WarnedIndex != stored)
        {
            m_WarnedIndex = stored;
            Log.Warning($"PopupChooseAvatar: the stored avatar {stored} is not one of the {list.Count} avatars; showing avatar {index}");
        }
        return list[index].avatarImage?.Sprite;
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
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
    /// The chosen avatar's place in the list. A stored choice outside the list (an old or edited record) counts as
    /// the nearest avatar, and is said once in the log; -1 when there are no avatars.
    /// </summary>
    public int SelectedIndex
    {
        get
        {
            var list = ListAvatar;
            if (list.Count == 0) return -1;
            int stored = PlayerData.selectAvatar;
            int index = Math.Clamp(stored, 0, list.Count - 1);
            if (index != stored && m_WarnedIndex != stored)
            {
                m_WarnedIndex = stored;
                Log.Warning($"PopupChooseAvatar: the stored avatar {stored} is not one of the {list.Count} avatars; showing avatar {index}");
            }
            return index;
        }
    }

    public override void Show()
    {
        base.Show();
        Setup();
        ShowUnlockNext();
    }

    public void Setup()
    {
        var list = ListAvatar;
        for (int i = 0; i < list.Count; i++)
        {
            int index = i;
            list[i].Setup(index);
            list[i].OnItemClick = () => OnItemAvatarClick(index);
        }
    }

    /// <summary>
    /// How many more stages unlock the next avatar, whose picture the layout puts after the text. With every avatar
    /// unlocked the hint is emptied and hidden, picture and all.
    /// </summary>
    public void ShowUnlockNext()
    {
        if (textUnlockNext is null) return;
        int level = PlayerData.level;
        var next = ListAvatar.FirstOrDefault(item => item.levelUnlock > level);
        textUnlockNext.Text = next is null ? ""
            : "Win <color=\"blue\">" + (next.levelUnlock - level).ToString(CultureInfo.InvariantCulture) + " stages</color> more to";
        textUnlockNext.SceneObject.SetActive(next is not null);
    }

    /// <summary>
    /// A tap on an unlocked avatar chooses it and saves the choice at once; a tap on a locked one changes nothing and
    /// says how many stages unlock it.
    /// </summary>
    public void OnItemAvatarClick(int index)
    {
        var list = ListAvatar;
        if (index < 0 || index >= list.Count) return;
        var item = list[index];
        if (!item.IsUnlocked)
        {
            int stages = item.levelUnlock - PlayerData.level;
            Pool.Get<ToastGroup>()?.Notify?.SetContent(LockedText(stages)).Show();
            return;
        }
        PlayerData.selectAvatar = index;
        EventController.RaiseEvent(EventList.UI.CHANGE_AVATAR);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        UpdateAllAvatarItem();
    }

    public static string LockedText(int stages) =>
        "Win " + stages.ToString(CultureInfo.InvariantCulture) + (stages == 1 ? " more stage" : " more stages") + " to unlock it";

    /// <summary>The picture of the chosen avatar.</summary>
    public Sprite? GetPlayerSprite()
    {
        int index = SelectedIndex;
        return index < 0 ? null : ListAvatar[index].avatarImage?.Sprite;
    }

    public void UpdateAllAvatarItem()
    {
        foreach (var item in ListAvatar) item.RefreshItem();
    }
}

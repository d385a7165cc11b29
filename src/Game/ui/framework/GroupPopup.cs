using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.UI.Framework;

/// <summary>The popups of one UI layout, fetched by type through <see cref="Pool"/>.</summary>
public sealed class GroupPopup : BaseBehaviour, IGroup
{
    private List<BasePopup>? m_ListPopup;

    /// <summary>Every popup below the group, inactive ones included, collected once.</summary>
    public List<BasePopup> ListPopup => m_ListPopup ??= SceneObject.GetComponentsInChildren<BasePopup>(includeInactive: true);

    public PopupConfirm PopupConfirm => Pool.Get<PopupConfirm>()!;
    public PopupNotification PopupNotification => Pool.Get<PopupNotification>()!;
    public PopupChooseAvatar PopupChooseAvatar => Pool.Get<PopupChooseAvatar>()!;
    public PopupSetting PopupSetting => Pool.Get<PopupSetting>()!;
    public PopupFailSubmit PopupFailSubmit => Pool.Get<PopupFailSubmit>()!;
    public PopupRateUs PopupRateUs => Pool.Get<PopupRateUs>()!;
    public PopupMakeup PopupMakeup => Pool.Get<PopupMakeup>()!;

    /// <summary>With rank-ups on, the profile that also shows the rank title.</summary>
    public PopupPlayerProfile PopupPlayerProfile =>
        Pool.Get<Data.Game>()!.isHaveRankUp ? Pool.Get<PopupPlayerProfileWithBadge>()! : Pool.Get<PopupPlayerProfile>()!;

    public void LocateGroup()
    {
        Pool.Set(this);
        foreach (var popup in ListPopup) popup.LocateScreen();
    }

    public void ShowPopup(BasePopup? popup) => popup?.Show();
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The player's profile: the avatar, which opens the avatar chooser, the name, which the player may edit and which
/// is saved as it is typed, and the match statistics.
/// </summary>
public class PopupPlayerProfile : BasePopup
{
    public const int NAME_LIMIT = 10;

    public Button? btnChooseAvatar;
    public Button? btnEditName;
    public InputField? ifdPlayerName;
    public Image? profileAvatarImage;
    public TextLabel? textTotalGames;
    public TextLabel? textTotalWins;
    public TextLabel? textHighestScore;

    protected override void OnWake()
    {
        base.OnWake();
        SetEvent(btnChooseAvatar, OnChooseAvatarClick);
        SetEvent(btnEditName, OnEditNameClick);
        ifdPlayerName?.OnValueChanged.AddListener(OnChangePlayerName);
    }

    public override void Show()
    {
        base.Show();
        if (ifdPlayerName is not null)
        {
            ifdPlayerName.ReadOnly = true;
            ifdPlayerName.CharacterLimit = NAME_LIMIT;
        }
        UpdateProfileImage();
        UpdatePlayerName();
        var player = PlayerData;
        SetNumber(textTotalGames, player.totalGames);
        SetNumber(textTotalWins, player.totalWins);
        SetNumber(textHighestScore, player.highestScore);
    }

    public void UpdateProfileImage()
    {
        if (profileAvatarImage is not null) profileAvatarImage.Sprite = UI.GetPlayerSprite();
    }

    /// <summary>The field shows the name exactly as typed: it never reads tags in it.</summary>
    public void UpdatePlayerName() => ifdPlayerName?.SetTextWithoutNotify(PlayerData.playerName ?? "");

    public void OnChooseAvatarClick() => UI.ShowPopup(UI.Popup.PopupChooseAvatar);

    public void OnEditNameClick()
    {
        if (ifdPlayerName is not null)
        {
            ifdPlayerName.ReadOnly = false;
            UISystem.Of(World).Focus(ifdPlayerName);
        }
        Services?.PushEvent(LevelEvent.ClickEditName());
    }

    /// <summary>Every change of the name is saved at once, the empty name included.</summary>
    public void OnChangePlayerName(string name)
    {
        var player = PlayerData;
        player.playerName = name;
        player.isChangeName = true;
        EventController.RaiseEvent(EventList.UI.CHANGE_PLAYER_NAME);
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    private static void SetNumber(TextLabel? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}

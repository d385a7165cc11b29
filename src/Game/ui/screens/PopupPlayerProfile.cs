using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The player's profile: avatar, name and statistics. Every layout holds it; its avatar follows the player's
/// choice now, and the rest is filled in with the profile's own feature.
/// </summary>
public class PopupPlayerProfile : BasePopup
{
    public Button? btnChooseAvatar;
    public Button? btnEditName;
    public InputField? ifdPlayerName;
    public Image? profileAvatarImage;
    public TextLabel? textTotalGames;
    public TextLabel? textTotalWins;
    public TextLabel? textHighestScore;

    public override void Show()
    {
        base.Show();
        UpdateProfileImage();
    }

    public void UpdateProfileImage()
    {
        if (profileAvatarImage is not null) profileAvatarImage.Sprite = UI.GetPlayerSprite();
    }
}

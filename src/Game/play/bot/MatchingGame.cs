using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;

namespace StyleDuel.Game.Play.Bot;

/// <summary>The opponent's identity of the current match: a display name and an avatar drawn from the bot list in use.</summary>
public sealed class MatchingGame : _BaseBehaviour
{
    public string m_opponentName = "";

    /// <summary>The avatar picture's name in the bot list.</summary>
    public string m_opponentAvatar = "";

    /// <summary>The avatar picture, once the resource loader has delivered it.</summary>
    public Sprite? m_oppnentSprite;

    public List<string> listRndNames = ["Player123", "Alex33", "Skip44", "ABC"];

    public string OppenentName => m_opponentName;

    public Sprite? OppenentSprite => m_oppnentSprite;

    public void RandomOpponent()
    {
        var bots = Config.listBotConfig;
        if (bots is null)
        {
            m_opponentName = ListBotConfig.DEFAULT_NAME;
            m_opponentAvatar = "";
            m_oppnentSprite = null;
            return;
        }
        bots.GetRandomBot(out var avatar, out var name);
        m_opponentName = name;
        m_opponentAvatar = avatar;
        m_oppnentSprite = null;
        if (avatar.Length == 0 || Pool.Get<ResourceLoader>() is not { } loader) return;
        loader.RequestSprite(avatar).Then(sprite =>
        {
            // A later draw may have replaced this avatar while it loaded.
            if (m_opponentAvatar == avatar) m_oppnentSprite = sprite;
        });
    }
}

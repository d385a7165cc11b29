using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The score reveal after a submitted look: both contestants named, the opponent counted down while its look is
/// chosen, then dressed and scored; both scores revealed item by item into their panels, the winner and the loser
/// posed, and the result raised. The winner shown is the one the two scores decide, an equal score the player's.
/// </summary>
public class ScreenShowScore : ScreenUI
{
    public const string TWEEN_COUNT = "ScreenShowScore.Count";
    public const string TWEEN_REVEAL = "ScreenShowScore.Reveal";
    public const string TWEEN_RESULT = "ScreenShowScore.Result";
    public const float COUNTDOWN = 3f;
    public const float MODEL_SLIDE = 0.3f;
    public const float REVEAL_DELAY = 0.5f;
    public const float BACKGROUND_FADE = 0.2f;
    public const float BACKGROUND_DIM = 0.1f;
    public const float POSE_TIME = 0.2f;

    public PlayerScoreInfo? playerInfo;
    public PlayerScoreInfo? opponentInfo;

    /// <summary>3 seconds when the bot has found its look; 5 or 6 while it is still searching.</summary>
    public float CountDownTime => GamePlay.botAI is { result.Count: > 0 } ? COUNTDOWN : COUNTDOWN + UniformGenerator.Shared.Range(2, 4);

    public override void Show()
    {
        base.Show();
        var hub = GamePlay;
        var matching = hub.matchingGame;
        playerInfo?.SetInfo(PlayerData.playerName, UI.GetPlayerSprite());
        opponentInfo?.SetInfo(matching?.m_opponentName, matching?.m_oppnentSprite);
        playerInfo?.SetStart();
        opponentInfo?.SetStart();
        if (Game.isSkintoneIngame) hub.opponent?.RandomSkin();
        float countDown = CountDownTime;
        hub.human?.TweenTransform(HumanTransformType.ShowScore, MODEL_SLIDE, Ease.InOutQuad);
        StartShowScore(countDown);
    }

    /// <summary>The countdown, then the opponent dressed, scored and slid in, then the reveal.</summary>
    public void StartShowScore(float countDown)
    {
        var hub = GamePlay;
        var sequence = Tweens.Sequence().SetId(TWEEN_COUNT).SetOwner(SceneObject);
        if (opponentInfo is not null) sequence.Append(opponentInfo.TweenCountDown(countDown));
        else sequence.AppendInterval(countDown);
        sequence.AppendCallback(() =>
        {
            hub.SetOpponentItems();
            hub.CalculateOpponentScore();
            hub.opponent?.TweenTransform(HumanTransformType.ShowScore, MODEL_SLIDE, Ease.InQuad);
        });
        sequence.AppendInterval(MODEL_SLIDE);
        sequence.AppendCallback(ShowCalculateScore);
    }

    /// <summary>The background dims, each panel reveals its look's score in turn, the background comes back, the winner is shown.</summary>
    public void ShowCalculateScore()
    {
        var hub = GamePlay;
        var game = Game;
        var background = Background.ingameBG;
        background?.TweenAlpha(BACKGROUND_DIM, BACKGROUND_FADE).SetOwner(SceneObject);
        var playerItems = hub.human?.GetListItemScoreEffect() ?? new List<Item>();
        var opponentItems = hub.opponent?.GetListItemScoreEffect() ?? new List<Item>();
        if (playerInfo is not null) playerInfo.targetScore = hub.playerScore;
        if (opponentInfo is not null) opponentInfo.targetScore = hub.opponentScore;
        foreach (var item in playerItems) Services?.PushEvent(UseItemEvent(item));

        bool isFake = game.isFakeScoreEnemy || game.isBotV4;
        var sequence = Tweens.Sequence().SetId(TWEEN_REVEAL).SetOwner(SceneObject).SetDelay(REVEAL_DELAY);
        if (playerInfo is not null) sequence.Append(playerInfo.ShowCalculateScore(playerItems, false));
        if (opponentInfo is not null) sequence.Append(opponentInfo.ShowCalculateScore(opponentItems, isFake));
        if (background is not null) sequence.Append(background.TweenAlpha(1f, BACKGROUND_FADE));
        sequence.AppendCallback(ShowWinner);
    }

    /// <summary>The winner forward on the winners' layer, the loser back, the name boxes to their places, then the result.</summary>
    public void ShowWinner()
    {
        var hub = GamePlay;
        hub.CheckPlayerUseMakeUp();
        var winner = hub.GetHumanWin();
        var loser = hub.GetHumanLose();
        bool isPlayerWin = winner is not null && winner == hub.human;
        winner?.SetRenderLayerScoreWin();
        winner?.TweenTransform(HumanTransformType.Win, POSE_TIME, Ease.InOutQuad);
        loser?.TweenTransform(HumanTransformType.Lose, POSE_TIME, Ease.InOutQuad);
        playerInfo?.TweenRectInfo(isPlayerWin);
        opponentInfo?.TweenRectInfo(!isPlayerWin);
        Tweens.DelayedCall(POSE_TIME, () => EventController.RaiseEvent(isPlayerWin ? EventList.GamePlay.LEVEL_WIN : EventList.GamePlay.LEVEL_LOSE, new EventParam()))
            .SetId(TWEEN_RESULT).SetOwner(SceneObject);
    }

    /// <summary>A worn item at the reveal: whether it came from today's free rotation, and how much of a drawing was drawn.</summary>
    private UseItem UseItemEvent(Item item)
    {
        var game = Game;
        bool isFree = game.isHaveFreeItemRotation && PlayerData.listItemFreeRotation?.Contains(item.Name) == true;
        int percent = item.ItemType?.IsTypeDrawMakeUp == true ? item.Drawer?.PercentComplete ?? 0 : -1;
        return new UseItem { itemID = item.Name, is_free_item_rotation = isFree, percentage_makeup = percent };
    }

    protected override void OnDisable()
    {
        Tweens.Kill(TWEEN_COUNT);
        Tweens.Kill(TWEEN_REVEAL);
        Tweens.Kill(TWEEN_RESULT);
    }
}

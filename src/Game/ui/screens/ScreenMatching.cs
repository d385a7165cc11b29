using System.Collections;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The screen between the main menu and the dress-up screen: it draws the match's theme, writes it into the
/// level hub with its background and requirements, and plays the intro (the opponent's avatar flipping through
/// faces, the avatars' panel rising, the theme cards turning until the drawn one rests in the middle) before its
/// start button begins the match.
/// </summary>
public class ScreenMatching : ScreenUI
{
    public const string THEME_TUTORIAL = "glam.night";
    public const string TWEEN_CAROUSEL = "ScreenMatching.Carousel";
    public const string NAME_DEFAULT = "Player";
    public const string NAME_YOU = "You";

    /// <summary>Where the drawn card goes in the shuffled row, so it comes to rest after five turns.</summary>
    public const int DRAWN_CARD_INDEX = 6;

    /// <summary>The card watched by the carousel: the third from the left, which a step moves to the middle.</summary>
    public const int WATCHED_CARD_INDEX = 2;

    public const int AVATAR_FLIPS = 10;
    public const float FLIP_TIME = 0.15f;
    public const float PANEL_HEIGHT = 300f;
    public const float PANEL_HEIGHT_VELOA = 340f;
    public const float CARD_SHIFT = 940f;
    public const float CARD_SHIFT_VELOA = 1071f;
    public const float START_BUTTON_DELAY = 0.2f;

    public Button? btnStart;
    public SceneObject? themeSelectPanel1;
    public SceneObject? themeSelectPanel2;
    public SceneObject? avatarsPannel;
    public Image? playerImageAvatar;
    public Image? opponentImageAvatar;
    public TextLabel? opponentName;
    public TextLabel? playerName;

    /// <summary>The card of the drawn theme.</summary>
    public MatchingSubject? m_MatchingSubject;

    public float m_timeMove = 0.2f;
    public float m_maxTimeMove = 0.4f;

    /// <summary>Themes drawn from the shuffled deck since the app started; never saved, so each start begins a new deck.</summary>
    public int m_CountThemeRandom;

    private List<MatchingSubject>? m_ListBGThemes;
    private List<MatchingSubject>? m_ListShuffleTheme;
    private Routine? m_Intro;
    private bool m_IsOpponentShown;

    /// <summary>The row of cards of the background generation in force.</summary>
    public SceneObject? themeSelectPanel => Game.backgroundVersion < 2 ? themeSelectPanel1 : themeSelectPanel2;

    /// <summary>Every card of the row, inactive ones included, in the order the intro last left them.</summary>
    public List<MatchingSubject> ListBGThemes =>
        m_ListBGThemes ??= themeSelectPanel?.GetComponentsInChildren<MatchingSubject>(includeInactive: true) ?? new List<MatchingSubject>();

    /// <summary>The cards in the order ordinary matches visit them, shuffled once for the app's run.</summary>
    public List<MatchingSubject> ListShuffleTheme
    {
        get
        {
            if (m_ListShuffleTheme is not null) return m_ListShuffleTheme;
            m_ListShuffleTheme = new List<MatchingSubject>(ListBGThemes);
            RandomUtils.Shuffle(m_ListShuffleTheme);
            return m_ListShuffleTheme;
        }
    }

    /// <summary>The intro is over and the start button can be pressed.</summary>
    public bool IsReadyToStart => btnStart?.SceneObject.ActiveSelf == true;

    protected override void OnStart() => SetEvent(btnStart, OnStartClick);

    public override void Show()
    {
        base.Show();
        int version = Game.backgroundVersion;
        themeSelectPanel1?.SetActive(version == 1);
        themeSelectPanel2?.SetActive(version > 1);
        UpdatePlayerName();
        RandomThemeID();
        StartAnim();
        UIGroup.UnloadUnusedAssets();
    }

    /// <summary>"You" for a player who never changed the default name; the typed name is shown as it was typed.</summary>
    public void UpdatePlayerName()
    {
        var player = PlayerData;
        string name = player.playerName == NAME_DEFAULT && !player.isChangeName ? NAME_YOU : player.playerName ?? "";
        playerName?.SetPlainText(name);
        if (playerImageAvatar is not null) playerImageAvatar.Sprite = UI.GetPlayerSprite();
    }

    /// <summary>The tutorial's theme, a theme forced from the debug console, the fixed level's theme, or the next card of the deck.</summary>
    public void RandomThemeID()
    {
        var game = Game;
        if (GamePlay.IsPlayTutorial)
        {
            SetTheme(THEME_TUTORIAL);
            return;
        }
        if (game.isCheatTheme)
        {
            SetTheme(game.cheatThemeStat + "." + game.cheatThemeTime);
            return;
        }
        if (game.isFixedLevelDifficulty && Config.LevelDifficultyData?.GetLevelPointData(PlayerData.level) is { } row)
        {
            GamePlay.opponentScore = row.point;
            SetTheme(row.theme.ToLowerInvariant() + "." + row.time.ToLowerInvariant());
            return;
        }
        var deck = ListShuffleTheme;
        if (deck.Count == 0)
        {
            Log.Error("ScreenMatching: there are no theme cards to draw from");
            return;
        }
        SetTheme(deck[m_CountThemeRandom % deck.Count]);
        m_CountThemeRandom++;
    }

    public void SetTheme(MatchingSubject.ThemeStat themeStat, MatchingSubject.ThemeTime themeTime) =>
        SetTheme(themeStat.ToString() + "." + themeTime.ToString());

    /// <summary>
    /// The card of that theme. A theme no card shows (a mistyped debug theme, a table row of a theme the row lacks)
    /// takes the first card instead, so the match always has a theme the screen can show and the intro can end on.
    /// </summary>
    public void SetTheme(string themeID)
    {
        var cards = ListBGThemes;
        var card = cards.FirstOrDefault(c => c.ID == themeID);
        if (card is null)
        {
            if (cards.Count == 0)
            {
                Log.Error($"ScreenMatching: no theme card for \"{themeID}\" and no card at all; the theme stays as it was");
                return;
            }
            card = cards[0];
            Log.Warning($"ScreenMatching: no theme card for \"{themeID}\"; the match takes \"{card.ID}\"");
        }
        SetTheme(card);
    }

    public void SetTheme(MatchingSubject card)
    {
        var hub = GamePlay;
        hub.themeStat = card.Stat;
        hub.themeTime = card.Time;
        m_MatchingSubject = card;
        ShowBackground(card);
        if (!Game.isThemeRequirement) return;
        hub.listThemeRequirement = Config.themeRequirement.GetRandomThemeRequirement(card.Stat);
        UI.ScreenInGame.themeTips?.SetData();
    }

    public void ShowBackground(MatchingSubject card)
    {
        switch (Game.backgroundVersion)
        {
            case 2:
                Background.ShowBackground(card.textThemeID, "Background-2");
                break;
            case 3:
                Background.ShowBackground(card.textThemeID, "Background-3");
                break;
            default:
                Background.ShowIngameBG(card.Stat, card.Time);
                break;
        }
    }

    /// <summary>Plays the intro from its beginning.</summary>
    public void StartAnim()
    {
        StopRoutine(m_Intro);
        Tweens.Kill(TWEEN_CAROUSEL);
        m_Intro = StartRoutine(Intro());
    }

    public void OnStartClick()
    {
        Services?.PushEvent(LevelEvent.ClickStart());
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME, new EventParam());
    }

    private IEnumerator Intro()
    {
        var game = Game;
        var panel = themeSelectPanel;
        var avatars = avatarsPannel?.Transform;
        if (avatars is not null) avatars.LocalPosition = avatars.LocalPosition with { Y = 0f };
        panel?.SetActive(false);
        btnStart?.SceneObject.SetActive(false);
        opponentName?.SetPlainText("");
        m_IsOpponentShown = false;

        // With no avatars in the bot tables there is nothing to flip through; the drawn opponent shows at once.
        var faces = AvatarFaces();
        if (faces.Count > 0)
        {
            var flip = new WaitSeconds(FLIP_TIME);
            for (int i = 0; i < AVATAR_FLIPS; i++)
            {
                if (opponentImageAvatar is not null && faces[i % faces.Count].Value is { } face) opponentImageAvatar.Sprite = face;
                yield return flip;
            }
        }

        ShowOpponent();
        yield return new WaitSeconds(0.2f);

        if (avatars is not null)
        {
            float height = game.isVeloaUI ? PANEL_HEIGHT_VELOA : PANEL_HEIGHT;
            avatars.TweenLocalPositionY(height, 0.2f).SetEase(Ease.OutQuad).SetOwner(SceneObject);
        }
        yield return new WaitSeconds(0.3f);

        var cards = ListBGThemes;
        if (panel is null || cards.Count == 0)
        {
            ShowStartButton();
            yield break;
        }
        foreach (var card in cards) card.SetBeforeShuffle();
        RandomUtils.Shuffle(cards);
        if (m_MatchingSubject is { } drawn && cards.Remove(drawn))
        {
            // A short row puts the drawn card last rather than past its end.
            cards.Insert(Math.Min(DRAWN_CARD_INDEX, cards.Count), drawn);
        }
        foreach (var card in cards) card.Transform.SetAsLastSibling();
        panel.SetActive(true);
        var layout = panel.GetComponent<HorizontalLayoutGroup>();
        if (layout is not null) layout.Enabled = true;
        yield return WaitEndOfFrame.Instance;

        if (layout is not null) layout.Enabled = false;
        yield return WaitEndOfFrame.Instance;

        float shift = game.isVeloaUI ? CARD_SHIFT_VELOA : CARD_SHIFT;
        foreach (var card in cards)
        {
            var at = card.Transform.LocalPosition;
            card.Transform.LocalPosition = at with { X = at.X - shift };
        }
        yield return WaitNextFrame.Instance;

        CarouselStep(m_timeMove, 1);
    }

    /// <summary>
    /// Turns the row one place to the left; steps follow, each a little slower, until the drawn card has moved to
    /// the middle. A row without the drawn card stops after one whole turn, so the start button always comes.
    /// </summary>
    private void CarouselStep(float time, int step)
    {
        float duration = MathF.Min(time + 0.02f, m_maxTimeMove);
        var cards = ListBGThemes.OrderBy(card => card.Transform.LocalPosition.X).ToList();
        var watched = cards[Math.Min(WATCHED_CARD_INDEX, cards.Count - 1)];
        var places = cards.Select(card => card.Transform.LocalPosition.X).ToList();
        var sequence = Tweens.Sequence().SetId(TWEEN_CAROUSEL).SetOwner(SceneObject);
        var leftmost = cards[0].Transform;
        leftmost.LocalPosition = leftmost.LocalPosition with { X = places[^1] };
        for (int i = 1; i < cards.Count; i++)
            sequence.Join(cards[i].Transform.TweenLocalPositionX(places[i - 1], duration).SetEase(Ease.Linear));
        if (cards.Count < 2) sequence.AppendInterval(duration);
        sequence.OnComplete(() =>
        {
            if (watched != m_MatchingSubject && step < cards.Count) CarouselStep(duration, step + 1);
            else EndCarousel();
        });
    }

    private void EndCarousel()
    {
        var hub = GamePlay;
        if (Game.isThemeRequirement) m_MatchingSubject?.ShowRequirements(hub.listThemeRequirement);
        Tweens.DelayedCall(START_BUTTON_DELAY, ShowStartButton).SetRealTime().SetId(TWEEN_CAROUSEL).SetOwner(SceneObject);
    }

    private void ShowStartButton() => btnStart?.SceneObject.SetActive(true);

    /// <summary>The drawn opponent's name and avatar; a picture still loading shows as soon as it arrives.</summary>
    private void ShowOpponent()
    {
        m_IsOpponentShown = true;
        var matching = GamePlay.matchingGame;
        opponentName?.SetPlainText(matching?.OppenentName ?? "");
        if (opponentImageAvatar is not null && matching?.OppenentSprite is { } sprite) opponentImageAvatar.Sprite = sprite;
    }

    protected override void OnFrame()
    {
        if (!m_IsOpponentShown || opponentImageAvatar is null) return;
        if (GamePlay.matchingGame?.OppenentSprite is { } sprite && opponentImageAvatar.Sprite != sprite) opponentImageAvatar.Sprite = sprite;
    }

    /// <summary>Up to ten bot avatars, shuffled, as pictures being loaded; the flips show those that have arrived.</summary>
    private List<Promise<Sprite?>> AvatarFaces()
    {
        var names = new List<string>(Config.listBotConfig?.ListAvatar ?? new List<string>());
        RandomUtils.Shuffle(names);
        var loader = GamePlay.resourceLoader;
        return names.Take(AVATAR_FLIPS)
            .Select(name => loader?.RequestSprite(name) ?? Promise<Sprite?>.Resolved(null))
            .ToList();
    }

    protected override void OnDisable() => Tweens.Kill(TWEEN_CAROUSEL);
}

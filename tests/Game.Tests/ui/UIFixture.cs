using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// A small UI scene on the headless host: a fresh switch and player record, a level hub, and what each test adds
/// (UI groups with screens and popups, a scene root with the router and a journal of events). Dispose it at the
/// end of a test.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Data.Game Game = new();
    public readonly PlayerSecret Player = new();
    public readonly GamePlayGroup Hub;
    public readonly List<string> Journal = new();

    public UIFixture()
    {
        Pool.ClearAll();
        Controllers.ClearForTests();
        Pool.Set(Game);
        Pool.Set(Player);
        Hub = new SceneObject("GamePlay").AddComponent<GamePlayGroup>();
        Pool.Set(Hub);
        Probe.Journal = Journal;
    }

    public World World => Host.World;

    private static readonly HashSet<string> s_Calls = ["Locate", "Awake", "Start", "Update", "Pause", "Resume", "Quit"];

    /// <summary>The named events the journal listener heard, in order.</summary>
    public List<string> Events => Journal
        .Where(e => e.StartsWith("Journal:", StringComparison.Ordinal))
        .Select(e => e["Journal:".Length..])
        .Where(name => !s_Calls.Contains(name))
        .ToList();

    /// <summary>A UI group on its own canvas, with a popup group inside.</summary>
    public UIGroup AddGroup(string name = "UIGroup")
    {
        var root = SceneObject.Create<RectTransform>(name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<CanvasRaycaster>();
        var group = root.AddComponent<UIGroup>();
        SceneObject.Create<RectTransform>(nameof(GroupPopup), root.Transform).AddComponent<GroupPopup>();
        return group;
    }

    public static Transform PopupsOf(UIGroup group) => group.SceneObject.GetComponentInChildren<GroupPopup>(includeInactive: true)!.Transform;

    /// <summary>A hidden screen; <paramref name="wire"/> runs before it can wake.</summary>
    public static T AddScreen<T>(Transform parent, string name, Action<T>? wire = null) where T : ScreenUI, new()
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        obj.SetActive(false);
        var screen = obj.AddComponent<T>();
        wire?.Invoke(screen);
        return screen;
    }

    /// <summary>A hidden popup with a panel that scales and a close button.</summary>
    public static T AddPopup<T>(UIGroup group, string name, Action<T>? wire = null) where T : BasePopup, new() =>
        AddScreen<T>(PopupsOf(group), name, popup =>
        {
            popup.mainPanel = SceneObject.Create<RectTransform>("MainPanel", popup.Transform);
            var close = SceneObject.Create<RectTransform>("BtnClose", popup.mainPanel.Transform);
            close.AddComponent<Image>();
            popup.btnClose = close.AddComponent<Button>();
            wire?.Invoke(popup);
        });

    /// <summary>A button with a picture, so a tap can reach it.</summary>
    public static Button AddButton(Transform parent, string name)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>A button placed apart from its siblings, so a tap on one is not covered by another.</summary>
    public static Button AddButton(Transform parent, string name, float x, float y)
    {
        var button = AddButton(parent, name);
        ((RectTransform)button.Transform).AnchoredPosition = new System.Numerics.Vector2(x, y);
        return button;
    }

    /// <summary>The toast group with its text toast, registered as the scene's; the toast's label says what it shows.</summary>
    public static TextLabel AddToast()
    {
        var group = SceneObject.Create<RectTransform>(nameof(ToastGroup));
        var toast = SceneObject.Create<RectTransform>(nameof(ToastNotify), group.Transform);
        var label = SceneObject.Create<RectTransform>("Text", toast.Transform).AddComponent<TextLabel>();
        toast.AddComponent<ToastNotify>();
        group.AddComponent<ToastGroup>().LocateGroup();
        return label;
    }

    /// <summary>A component on a new UI object of its own under <paramref name="parent"/>.</summary>
    public static T AddChild<T>(Transform parent, string name) where T : Component, new() =>
        SceneObject.Create<RectTransform>(name, parent).AddComponent<T>();

    /// <summary>Gives the scene's coin effect (made when there is none) a coin to fly, so gold is paid when its coins land.</summary>
    public EffectCoinGroup FlyingCoins()
    {
        var coins = World.FindFirst<EffectCoinGroup>() ?? new SceneObject(nameof(EffectCoinGroup)).AddComponent<EffectCoinGroup>();
        var coin = SceneObject.Create<RectTransform>("Coin", coins.Transform);
        coin.AddComponent<Image>();
        coin.SetActive(false);
        coins.coinTemplate = coin;
        coins.actionAddGold = amount => Player.AddGold(amount);
        return coins;
    }

    /// <summary>Registers the group, its screens and its popups, and starts it (its focus tracking).</summary>
    public void Locate(UIGroup group)
    {
        group.LocateGroup();
        group.LocateGroupPopup();
        Host.StepFrame();
    }

    /// <summary>
    /// A scene root over the router and a listener that writes every event into <see cref="Journal"/> as
    /// "Journal:name"; the groups already in the scene are located by it.
    /// </summary>
    public UIController AddRoot()
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        root.AddComponent<EventController>();
        var router = new SceneObject(nameof(UIController), root.Transform).AddComponent<UIController>();
        new SceneObject("Journal", root.Transform).AddComponent<Probe>();
        root.SetActive(true);
        Host.StepFrame();
        return router;
    }

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Destroys the scene, so its root delivers no event of a later test.</summary>
    public void Dispose()
    {
        foreach (var root in World.SceneRoots.ToList()) root.DestroyNow();
        Pool.ClearAll();
    }
}

using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// One city's cell of the world map, made whenever the map's list needs a view: the bar up its left side with the
/// city's milestone at its foot and the reward markers on it, and the city's picture card on the right.
/// </summary>
public static class CityCellViewLayout
{
    public const float BAR_X = -390f;
    public const float BAR_WIDTH = 56f;
    public const float CARD_X = 170f;
    public const float CARD_WIDTH = 480f;
    public const float CARD_HEIGHT = 853f;
    public const float CARD_BOTTOM = 250f;
    public const float MARKER = 84f;

    public static readonly Color LockTint = new(0.62f, 0.58f, 0.7f, 1f);

    public static CityCellView Build(RectTransform parent, UIArt art)
    {
        var root = UIKit.Node("CityCell", parent);
        root.SetShape(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, CityCellView.CELL_HEIGHT));
        var cell = root.SceneObject.AddComponent<CityCellView>();

        cell.bgUnlock = Background(root, "BgUnlock", UIPalette.Hex(0xFFF1F6, 0.55f));
        cell.bgLock = Background(root, "BgLock", UIPalette.Hex(0xD9D2EA, 0.55f));

        // Flat, so the tracks of neighbouring cells join into one.
        var track = UIKit.Fill("Track", root, UIPalette.Plum with { A = 0.18f });
        track.RaycastTarget = false;
        var trackRect = UIKit.RectOf(track);
        trackRect.SetShape(new(0.5f, 0f), new(0.5f, 1f), new(0.5f, 0.5f), new(BAR_WIDTH, 0f));
        trackRect.AnchoredPosition = new(BAR_X, 0f);
        var fill = UIKit.Fill("ProgressBar", root, UIPalette.Pink);
        fill.RaycastTarget = false;
        cell.progressBar = UIKit.PlaceBottom(UIKit.RectOf(fill), BAR_X, 0f, BAR_WIDTH - 12f, 0f);

        Card(cell, root, art);
        cell.objUnlock = CityLook(root, art, isLocked: false, out cell.textCityUnlock);
        cell.objLock = CityLook(root, art, isLocked: true, out cell.textCityLock);
        Milestone(cell, root);
        for (int i = 0; i < WorldMapConfig.MAX_MID_ITEMS; i++) cell.listMilestoneMid.Add(Marker(root, art, i));

        var soon = UIKit.Panel("ComingSoon", root, art, "Panels/pill", UIPalette.Plum);
        soon.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(soon), CARD_X - 60f, 60f, 640f, 110f);
        var soonText = UIKit.Label("Text", soon.Transform, "<b>More cities coming soon!</b>", 44f, Color.White);
        UIKit.Stretch(UIKit.RectOf(soonText)).SizeDelta = new Vector2(-50f, 0f);
        cell.comingSoon = soon.SceneObject;

        PlayerMarker(cell, art);
        return cell;
    }

    private static SceneObject Background(RectTransform root, string name, Color colour)
    {
        var fill = UIKit.Fill(name, root, colour);
        fill.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(fill));
        return fill.SceneObject;
    }

    /// <summary>The city's picture and its gold, the picture dimmed while the city is locked.</summary>
    private static void Card(CityCellView cell, RectTransform root, UIArt art)
    {
        var frame = UIKit.Panel("Card", root, art, "Panels/panel", UIPalette.WarmWhite);
        frame.RaycastTarget = false;
        var card = UIKit.PlaceBottom(UIKit.RectOf(frame), CARD_X, CARD_BOTTOM, CARD_WIDTH + 36f, CARD_HEIGHT + 36f);
        cell.cityImageUnlock = CityPicture(card, "CityImageUnlock", Color.White);
        cell.cityImageLock = CityPicture(card, "CityImageLock", LockTint);

        var gold = UIKit.Panel("Gold", card, art, "Panels/pill", UIPalette.Plum);
        gold.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(gold), 0f, -80f, 300f, 96f);
        var coin = UIKit.Icon("Coin", gold.Transform, art, "Coins/coin", 104f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -110f, 0f, 104f, 104f);
        cell.textGoldValue = UIKit.Label("TextGoldValue", gold.Transform, "", 46f, Color.White);
        UIKit.Stretch(UIKit.RectOf(cell.textGoldValue)).AnchoredPosition = new Vector2(40f, 0f);
    }

    private static Image CityPicture(RectTransform card, string name, Color tint)
    {
        var picture = UIKit.Picture(name, card, null, UIPalette.Sky);
        picture.RaycastTarget = false;
        picture.PreserveAspect = false;
        picture.Color = tint;
        UIKit.Stretch(UIKit.RectOf(picture), 18f);
        return picture;
    }

    /// <summary>
    /// What a reached or a locked city shows over the cell: the lit or padlocked point at the bar's foot, and the
    /// city's name across the card's top, with a padlock over a locked city's picture.
    /// </summary>
    private static SceneObject CityLook(RectTransform root, UIArt art, bool isLocked, out TextLabel name)
    {
        var look = UIKit.Stretch(UIKit.Node(isLocked ? "ObjLock" : "ObjUnlock", root));
        var point = UIKit.Icon("Point", look, art, isLocked ? "WorldMap/node-lock" : "WorldMap/node-unlock", 150f,
            isLocked ? UIPalette.PlumSoft : UIPalette.Pink);
        UIKit.PlaceBottom(UIKit.RectOf(point), BAR_X, CityCellView.OFFSET + CityCellView.BEGIN_OFFSET - 75f, 150f, 150f);
        if (isLocked)
        {
            var padlock = UIKit.Icon("Lock", look, art, "Icons/lock", 200f, UIPalette.Gold);
            UIKit.PlaceBottom(UIKit.RectOf(padlock), CARD_X, CARD_BOTTOM + CARD_HEIGHT / 2f, 200f, 200f);
        }
        var ribbon = UIKit.Panel("Ribbon", look, art, "Panels/popup-header", isLocked ? UIPalette.PlumSoft : UIPalette.Primary);
        ribbon.RaycastTarget = false;
        if (isLocked && ribbon.Sprite is not null) ribbon.Color = LockTint;
        // Low on the card: the map opens with the top of the current city's cell under its header.
        UIKit.PlaceBottom(UIKit.RectOf(ribbon), CARD_X, CARD_BOTTOM + 70f, CARD_WIDTH + 60f, PopupLayout.RIBBON_HEIGHT);
        name = UIKit.Label("Name", ribbon.Transform, "", 60f, Color.White, outline: UIPalette.Primary with { A = 0.85f });
        UIKit.Stretch(UIKit.RectOf(name)).SizeDelta = new Vector2(-100f, -16f);
        return look.SceneObject;
    }

    /// <summary>The city's milestone on its point at the bar's foot.</summary>
    private static void Milestone(CityCellView cell, RectTransform root)
    {
        cell.textMilestone = UIKit.Label("TextMilestone", root, "", 54f, Color.White, outline: UIPalette.Plum with { A = 0.8f });
        UIKit.PlaceBottom(UIKit.RectOf(cell.textMilestone), BAR_X, CityCellView.OFFSET + CityCellView.BEGIN_OFFSET - 75f, 150f, 150f);
    }

    /// <summary>A reward marker on the bar: its point, its gold or item bubble, and the hint that opens beside it.</summary>
    private static MilestoneMid Marker(RectTransform root, UIArt art, int index)
    {
        var node = UIKit.PlaceBottom(UIKit.Node("MilestoneMid" + index.ToString(CultureInfo.InvariantCulture), root), BAR_X, 0f, MARKER, MARKER);
        // The pivot at the middle puts the point on the bar at the height the cell gives the marker.
        node.Pivot = new Vector2(0.5f, 0.5f);
        var marker = node.SceneObject.AddComponent<MilestoneMid>();
        marker.pointUnlock = UIKit.Icon("PointUnlock", node, art, "WorldMap/point-unlock", MARKER, UIPalette.Pink).SceneObject;
        marker.pointLock = UIKit.Icon("PointLock", node, art, "WorldMap/point-lock", MARKER, UIPalette.PlumSoft).SceneObject;

        var bubble = UIKit.Panel("Reward", node, art, "Panels/panel", UIPalette.WarmWhite);
        UIKit.PlaceCentre(UIKit.RectOf(bubble), 170f, 0f, 210f, 120f);
        marker.milestoneImage = bubble;
        marker.btnShowHint = bubble.SceneObject.AddComponent<Button>();
        marker.btnShowHint.Transition = SelectableTransition.Scale;

        var gold = UIKit.Stretch(UIKit.Node("RewardGold", bubble.Transform));
        var coin = UIKit.Icon("Coin", gold, art, "Coins/coin", 90f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -55f, 0f, 90f, 90f);
        marker.textValue = UIKit.Label("TextValue", gold, "", 40f, UIPalette.Plum);
        UIKit.PlaceCentre(UIKit.RectOf(marker.textValue), 45f, 0f, 120f, 80f);
        marker.rewardGold = gold.SceneObject;

        var item = UIKit.Stretch(UIKit.Node("RewardItem", bubble.Transform));
        var gift = UIKit.Icon("Gift", item, art, "WorldMap/gift", 72f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(gift), -62f, 0f, 72f, 72f);
        marker.iconItem = UIKit.Picture("IconItem", item, null, Color.White);
        marker.iconItem.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(marker.iconItem), 38f, 0f, 110f, 110f);
        marker.rewardItem = item.SceneObject;

        var hint = UIKit.Panel("RectHint", node, art, "Panels/tooltip", UIPalette.Plum);
        hint.RaycastTarget = false;
        var hintRect = UIKit.PlaceCentre(UIKit.RectOf(hint), 290f, 0f, 420f, 210f);
        hintRect.Pivot = new Vector2(0f, 0.5f);
        marker.textHint = UIKit.Label("TextHint", hint.Transform, "", 36f, Color.White);
        UIKit.Stretch(UIKit.RectOf(marker.textHint), 18f);
        hint.SceneObject.SetActive(false);
        marker.rectHint = hintRect;
        node.SceneObject.SetActive(false);
        return marker;
    }

    /// <summary>The player's pin at the top of the climbed bar, with the trophies held.</summary>
    private static void PlayerMarker(CityCellView cell, UIArt art)
    {
        var pin = UIKit.Icon("WorldPoint", cell.progressBar!, art, "WorldMap/player-marker", 170f, UIPalette.Primary);
        var rect = UIKit.RectOf(pin);
        rect.SetShape(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 0f), new(170f, 170f));
        rect.AnchoredPosition = Vector2.Zero;
        cell.worldPointObj = rect;
        cell.worldPointText = UIKit.Label("WorldPointText", pin.Transform, "", 44f, Color.White, outline: UIPalette.Plum with { A = 0.8f });
        UIKit.PlaceCentre(UIKit.RectOf(cell.worldPointText), 0f, 22f, 120f, 70f);
    }
}

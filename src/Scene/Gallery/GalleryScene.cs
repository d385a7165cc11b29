/*
 * Builds a single screen that shows the canvas toolkit's widgets side by side, with all pictures
 * drawn in code. Build creates the canvas, then one helper per section adds its widgets at fixed
 * places on it. Widgets that should move are handed to a GalleryDriver on the canvas object, which
 * starts their tweens and swipes the scratch card frame by frame. Panel, Label and MakeButton
 * create the elements, while Place and Stretch set their rectangles.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.Gallery;

/// <summary>
/// The widget gallery: one screen with every widget of the canvas toolkit, the test bed of the toolkit (not part
/// of the game). Laid out on the 1080 x 1920 reference canvas, top to bottom.
/// </summary>
public static class GalleryScene
{
    public const string NAME = "Gallery";

    private static readonly Color Ink = new(0.25f, 0.2f, 0.3f);
    private static readonly Color Rose = new(0.93f, 0.4f, 0.6f);

    /// <summary>Registers the gallery with the world and loads it at once.</summary>
    public static void Load(World world)
    {
        // A second registration is skipped, so Load can be called again to rebuild the gallery.
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        // One set of pictures serves the whole build, so widgets that show the same picture share
        // its sprite.
        var art = new Art();
        var canvasObject = SceneObject.Create<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<CanvasRaycaster>();
        var canvas = canvasObject.Transform;

        var background = Stretch(Panel("Background", canvas, art.Panel, new Color(1f, 0.96f, 0.9f)));
        background.SizeDelta = Vector2.Zero;
        // Created before the sections because they fill its properties; it skips any that stay
        // null, so a section can be left out without breaking the rest.
        var driver = canvasObject.AddComponent<GalleryDriver>();

        var title = Label("Title", canvas, "<b>Widget gallery</b>", 72, TextAlignment.Center);
        Place(title.Transform, 0, 30, 1000, 100);
        title.Color = Rose;
        title.SceneObject.AddComponent<Outline>().EffectColor = new Color(0.4f, 0.1f, 0.25f, 0.8f);

        BuildFills(canvas, art, driver);
        BuildButtons(canvas, art, driver);
        BuildText(canvas, art);
        BuildInput(canvas, art);
        BuildRow(canvas, art);
        BuildList(canvas, art, driver);
        BuildScratchCard(canvas, art, driver);
        BuildPopup(canvas, art, driver);
    }

    /// <summary>
    /// Shows one plain image and three fill methods. The driver animates the bar and the radial
    /// fill from its own start values, so only the column keeps the amount set in this method.
    /// </summary>
    private static void BuildFills(Transform canvas, Art art, GalleryDriver driver)
    {
        var panel = Panel("FillPanel", canvas, art.Panel, new Color(1f, 0.85f, 0.9f));
        Place(panel.Transform, 0, 140, 1020, 330);

        var simple = Panel("Simple", panel.Transform, art.Landscape, Color.White);
        // The landscape is drawn 256 x 128, so it keeps its 2:1 shape within the square cell
        // instead of being stretched.
        simple.PreserveAspect = true;
        var bar = Panel("Bar", panel.Transform, art.Gem, Color.White);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.7f;
        var column = Panel("Column", panel.Transform, art.Gem, Color.White);
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.FillAmount = 0.45f;
        var pie = Panel("Pie", panel.Transform, art.Gem, Color.White);
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillAmount = 0.65f;
        string[] captions = ["aspect", "bar", "column", "radial"];
        Image[] images = [simple, bar, column, pie];
        for (int i = 0; i < images.Length; i++)
        {
            // Centres fall at -375, -125, 125 and 375. With pictures 210 wide that leaves gaps of
            // 40 and keeps the outer edges at 480, inside the panel's half width of 510.
            Place(images[i].Transform, -375 + 250 * i, 25, 210, 210);
            var caption = Label("Caption", panel.Transform, captions[i], 34, TextAlignment.Center);
            caption.Color = Ink;
            Place(caption.Transform, -375 + 250 * i, 250, 230, 50);
        }
        driver.RadialFill = pie;
        driver.BarFill = bar;
    }

    /// <summary>
    /// Sets three buttons and a toggle in one row: a button that counts its taps, one that reacts
    /// by scaling and carries the shine, and one that is not interactable.
    /// </summary>
    private static void BuildButtons(Transform canvas, Art art, GalleryDriver driver)
    {
        var play = MakeButton("Play", canvas, art, "Play", Rose);
        Place(play.Transform, -390, 500, 240, 110);
        var shop = MakeButton("Shop", canvas, art, "Shop", new Color(0.45f, 0.55f, 0.95f));
        shop.Transition = SelectableTransition.Scale;
        Place(shop.Transform, -130, 500, 240, 110);
        driver.Shine = shop.SceneObject.AddComponent<ShineEffect>();
        var locked = MakeButton("Locked", canvas, art, "Locked", new Color(0.6f, 0.6f, 0.65f));
        locked.Interactable = false;
        Place(locked.Transform, 130, 500, 240, 110);
        // MakeButton returns only the button, so its label is looked up among the children; it
        // always adds one, which is why the listener can rely on it.
        var label = (TextLabel?)play.SceneObject.GetComponentInChildren<TextLabel>();
        int taps = 0;
        // The count lives in the captured local, so it starts from zero with each build; it is
        // raised before it is shown, so the first tap reads "Tapped 1".
        play.OnClick.SetListener(() => label!.Text = $"Tapped {++taps}");

        var toggleObject = Panel("Sound", canvas, art.Panel, Color.White);
        Place(toggleObject.Transform, 395, 500, 230, 110);
        var box = Panel("Box", toggleObject.Transform, art.Panel, new Color(0.85f, 0.95f, 0.88f));
        var boxRect = (RectTransform)box.Transform;
        boxRect.SetShape(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(80, 80));
        boxRect.AnchoredPosition = new Vector2(16, 0);
        var check = Panel("Check", box.Transform, art.Check, Color.White);
        ((RectTransform)check.Transform).SizeDelta = new Vector2(64, 64);
        var text = Label("Label", toggleObject.Transform, "Sound", 36, TextAlignment.Left);
        var textRect = (RectTransform)text.Transform;
        // On the 230 wide toggle this makes the text 120 wide, and the shift by 50 puts it from
        // 105 to 225, clear of the box, which ends at 96.
        textRect.SetShape(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-110, 0));
        textRect.AnchoredPosition = new Vector2(50, 0);
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        text.Color = Ink;
        var toggle = toggleObject.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.IsOn = true;
    }

    private static void BuildText(Transform canvas, Art art)
    {
        var panel = Panel("TextPanel", canvas, art.Panel, Color.White);
        Place(panel.Transform, 0, 650, 1020, 170);
        // Escape keeps the tags around the name from being read as markup, so they appear as
        // letters, unlike the tags before them.
        var rich = Label("Rich", panel.Transform,
            "<b>Rich text</b>: <color=#E0407A>rose</color>, <color=#3A7BD5>blue</color>, <size=52>big</size>, " +
            "a coin <sprite index=0> and " + RichTextParser.Escape("<b>Mia</b>") + " shown as typed.",
            38, TextAlignment.Left);
        // Leaves a margin of 30 at the left and right and 15 at the top and bottom.
        Stretch(rich).SizeDelta = new Vector2(-60, -30);
        rich.VerticalAlignment = TextVerticalAlignment.Middle;
        rich.Color = Ink;
        // The text's index=0 refers to the first sprite added to this sheet, so the coin has to
        // stay first.
        var sheet = new TextSpriteSheet("icons");
        sheet.Add(art.Coin);
        rich.SpriteSheet = sheet;
    }

    /// <summary>
    /// Builds the field from a panel with two labels over the same area, one for the typed text and
    /// one for the placeholder, and only then adds the InputField that ties them together.
    /// </summary>
    private static void BuildInput(Transform canvas, Art art)
    {
        var fieldImage = Panel("NameField", canvas, art.Panel, new Color(0.95f, 0.95f, 1f));
        Place(fieldImage.Transform, -150, 850, 720, 100);
        var text = Label("Text", fieldImage.Transform, "", 40, TextAlignment.Left);
        Stretch(text).SizeDelta = new Vector2(-50, 0);
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        text.Color = Ink;
        var placeholder = Label("Placeholder", fieldImage.Transform, "Type your name", 40, TextAlignment.Left);
        Stretch(placeholder).SizeDelta = new Vector2(-50, 0);
        placeholder.VerticalAlignment = TextVerticalAlignment.Middle;
        placeholder.Color = new Color(0.6f, 0.6f, 0.65f);
        var field = fieldImage.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // The caption beside the field states this number as plain text, so the two must be
        // changed together.
        field.CharacterLimit = 16;
        // The sample has six characters, within the limit, and holds a "<" that opens no tag.
        field.Text = "Mia <3";

        var limit = Label("Limit", canvas, "16 letters at most", 32, TextAlignment.Left);
        limit.Color = Ink;
        Place(limit.Transform, 375, 875, 290, 60);
    }

    private static void BuildRow(Transform canvas, Art art)
    {
        var row = Panel("Sizes", canvas, art.Panel, new Color(0.92f, 0.9f, 1f));
        Place(row.Transform, 0, 980, 1020, 120);
        // The group sizes and places the chips, so they get no Place call. Of the 1020 width, 30
        // goes to padding and 60 to the four gaps, which leaves 186 for each of the five chips.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = Padding.All(15);
        layout.Spacing = 15;
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.ForceExpandWidth = layout.ForceExpandHeight = true;
        string[] sizes = ["XS", "S", "M", "L", "XL"];
        for (int i = 0; i < sizes.Length; i++)
        {
            // The tint runs from rose at XS to blue at XL, with M halfway at 2/4; the divisor is
            // the index of the last chip and has to follow the number of sizes.
            var chip = Panel(sizes[i], row.Transform, art.Panel, Color.Lerp(Rose, new Color(0.45f, 0.55f, 0.95f), i / 4f));
            var label = Label("Label", chip.Transform, sizes[i], 40, TextAlignment.Center);
            Stretch(label);
            label.VerticalAlignment = TextVerticalAlignment.Middle;
        }
    }

    /// <summary>
    /// Nests a clipped viewport in a frame and puts the scrolling and the row recycling on that
    /// same viewport object.
    /// </summary>
    private static void BuildList(Transform canvas, Art art, GalleryDriver driver)
    {
        var frame = Panel("ListFrame", canvas, art.Panel, new Color(0.85f, 0.8f, 0.95f));
        Place(frame.Transform, -255, 1130, 510, 760);
        var viewportImage = Panel("List", frame.Transform, art.Panel, new Color(0.98f, 0.97f, 1f));
        // Insets the viewport by 12 on every side, so it measures 486 x 736 within the 510 x 760
        // frame.
        Stretch(viewportImage).SizeDelta = new Vector2(-24, -24);
        viewportImage.SceneObject.AddComponent<RectMask>();
        var content = SceneObject.Create<RectTransform>("Content", viewportImage.Transform);
        var contentRect = (RectTransform)content.Transform;
        // Spans the viewport's width and is pinned at the top, so added height extends downwards;
        // it starts with no height.
        contentRect.SetShape(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero);
        var scroll = viewportImage.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        var list = viewportImage.SceneObject.AddComponent<RecycledList>();
        list.Spacing = 8;
        list.PaddingStart = list.PaddingEnd = 8;
        list.DataSource = new GalleryList(art.Panel);
        // The viewport gets its size from its stretched anchors, so the layout is settled before
        // the list is filled against it. At 96 per row plus 8 spacing, about seven of the 200 rows
        // fit in view.
        UISystem.Of(viewportImage.World).SettleLayout();
        list.Reload();
        driver.List = scroll;
    }

    /// <summary>
    /// Stacks the prize, the win text and the silver cover in that order, so the cover hides both
    /// until it is scratched.
    /// </summary>
    private static void BuildScratchCard(Transform canvas, Art art, GalleryDriver driver)
    {
        var prize = Panel("Prize", canvas, art.Prize, Color.White);
        Place(prize.Transform, 270, 1130, 420, 420);
        var win = Label("Win", prize.Transform, "<b>WIN!</b>", 64, TextAlignment.Center);
        Stretch(win);
        win.VerticalAlignment = TextVerticalAlignment.Middle;
        win.Color = new Color(0.6f, 0.1f, 0.35f);
        var cover = Panel("Cover", prize.Transform, art.Cover, Color.White);
        Stretch(cover);
        // The material and the brush must hold this same texture: the brush paints into it and the
        // cover's shader reads it. It starts untouched, so each build begins with a whole cover.
        var mask = GalleryArt.FreshMask();
        var material = new Material(ShaderNames.Mask, "scratch");
        material.SetTexture("_Mask", mask);
        material.SetFloat("_Erase", 1);
        cover.Material = material;
        var brush = cover.SceneObject.AddComponent<MaskBrush>();
        brush.Mask = mask;
        brush.Radius = 20;
        var hint = Label("Hint", canvas, "scratch me", 32, TextAlignment.Center);
        hint.Color = Ink;
        Place(hint.Transform, 270, 1555, 420, 50);
        driver.Scratch = brush;
    }

    private static void BuildPopup(Transform canvas, Art art, GalleryDriver driver)
    {
        // A nested canvas with its own order, as popups are, drawn above the main canvas.
        var popupObject = SceneObject.Create<RectTransform>("Popup", canvas);
        var popupCanvas = popupObject.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortOrder = 10;
        // The popup is a canvas of its own, so it gets its own raycaster besides the main
        // canvas's.
        popupObject.AddComponent<CanvasRaycaster>();
        Place(popupObject.Transform, 270, 1620, 420, 250);
        // Coins bursting out from behind the reward, drawn first in the popup's canvas so the text stays readable.
        var burst = SceneObject.Create<RectTransform>("Burst", popupObject.Transform);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.Sprite = art.Coin;
        emitter.BurstCount = 24;
        emitter.Loop = true;
        // Coins live 0.8 to 1.5 seconds, so with a new burst each second some of the last one can
        // still be in flight.
        emitter.Duration = 1f;
        emitter.LifetimeRange = new Vector2(0.8f, 1.5f);
        emitter.SpeedRange = new Vector2(180, 380);
        emitter.SizeRange = new Vector2(50, 76);
        emitter.EndSizeScale = 0.7f;
        emitter.Gravity = new Vector2(0, -200);
        // A fixed seed gives the coins the same random spread on each run.
        emitter.Seed(7);
        burst.AddComponent<CanvasParticles>();
        // The driver plays the burst once the popup has finished scaling in.
        driver.Burst = emitter;
        var body = Panel("Body", popupObject.Transform, art.Panel, new Color(1f, 0.9f, 0.55f));
        Stretch(body);
        var text = Label("Text", body.Transform, "<b>Reward!</b>\n+120 <sprite index=0>", 48, TextAlignment.Center);
        Stretch(text).SizeDelta = new Vector2(-30, -30);
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        text.Color = new Color(0.45f, 0.25f, 0.05f);
        // Each label with an inline icon gets its own sheet; index=0 in this text is the coin
        // again.
        var sheet = new TextSpriteSheet("icons");
        sheet.Add(art.Coin);
        text.SpriteSheet = sheet;
        // The driver scales this root, so the body, text and coins beneath it grow together.
        driver.Popup = (RectTransform)popupObject.Transform;
    }

    /// <summary>
    /// Puts the Button on the background image's own object, with a bold caption stretched over it;
    /// callers place the result and may change how it reacts.
    /// </summary>
    private static Button MakeButton(string name, Transform parent, Art art, string caption, Color colour)
    {
        var image = Panel(name, parent, art.Panel, colour);
        var label = Label("Label", image.Transform, $"<b>{caption}</b>", 42, TextAlignment.Center);
        Stretch(label);
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A label of the gallery's look; also used by the list's rows.</summary>
    internal static TextLabel Label(string name, Transform parent, string text, float size, TextAlignment alignment)
    {
        var label = SceneObject.Create<RectTransform>(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        return label;
    }

    private static Image Panel(string name, Transform parent, Sprite sprite, Color colour)
    {
        var image = SceneObject.Create<RectTransform>(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        // The sprite's name decides the slicing, so it must match the one GalleryArt.Panel gives.
        // That picture is 96 texels wide with a border of 32, which keeps the round corners in
        // shape at any size; other sprites stay unsliced.
        if (sprite.Name == "gallery-panel")
        {
            image.Type = ImageType.Sliced;
            image.Border = new Vector4(GalleryArt.PanelBorder);
        }
        return image;
    }

    // Pins an element by its top centre to the top centre of its parent.
    private static void Place(Transform transform, float x, float top, float width, float height)
    {
        var rect = (RectTransform)transform;
        rect.SetShape(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(width, height));
        // The distance counts downwards from the parent's top edge, so it is negated: a top of 140
        // gives an anchored y of -140.
        rect.AnchoredPosition = new Vector2(x, -top);
    }

    /// <summary>
    /// Fills the parent exactly and returns the rectangle, so a caller can inset it afterwards
    /// through SizeDelta; with the centred pivot, -50 in width takes 25 off each side.
    /// </summary>
    private static RectTransform Stretch(Component component)
    {
        var rect = (RectTransform)component.Transform;
        rect.SetShape(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Draws each picture once when constructed, pixel by pixel, so one instance is passed through
    /// the sections rather than made anew in each.
    /// </summary>
    private sealed class Art
    {
        public readonly Sprite Panel = GalleryArt.Panel();
        public readonly Sprite Gem = GalleryArt.Gem();
        public readonly Sprite Landscape = GalleryArt.Landscape();
        public readonly Sprite Coin = GalleryArt.Coin();
        public readonly Sprite Check = GalleryArt.Check();
        public readonly Sprite Prize = GalleryArt.Prize();
        public readonly Sprite Cover = GalleryArt.SilverCover();
    }
}

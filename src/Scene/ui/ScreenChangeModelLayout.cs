using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The change-model screen: no backdrop of its own, so the model stands in the middle in front of the UI
/// background; the title ribbon on top with the way back beside it; below, a panel with one button per skin of the
/// model and the save button, in whose place the advert-locked variants put their unlock and save-for-an-advert
/// buttons.
/// </summary>
public static class ScreenChangeModelLayout
{
    public const float SKIN = 200f;
    public const float SKIN_GAP = 40f;

    /// <summary>One button per skin, named like the model's skin object it selects ("skin-2").</summary>
    public static ScreenChangeModel Build(Transform parent, UIArt art, IReadOnlyList<string> skinNames)
    {
        var screen = ScreenLayout.Build<ScreenChangeModel>(parent, nameof(ScreenChangeModel), isHideAllOtherScreen: true);
        var root = screen.Transform;
        PopupLayout.Ribbon(root, art, "Model", 640f, 60f);
        screen.btnBack = PopupLayout.CloseButton(root, art);
        screen.btnBack.SceneObject.Name = "BtnBack";
        // Inside the screen's corner, level with the ribbon, rather than astride a panel's corner.
        UIKit.RectOf(screen.btnBack).AnchoredPosition = new Vector2(-90f, -120f);

        // Above the banner advert's strip along the bottom edge, so the save button is never under it.
        var panel = UIKit.Panel("Panel", root, art, "Panels/panel", UIPalette.WarmWhite);
        UIKit.PlaceBottom(UIKit.RectOf(panel), 0f, AdBannerLayout.HEIGHT + 20f, 1020f, 440f);
        float width = skinNames.Count * SKIN + (skinNames.Count - 1) * SKIN_GAP;
        for (int i = 0; i < skinNames.Count; i++)
        {
            float x = -width / 2f + SKIN / 2f + i * (SKIN + SKIN_GAP);
            screen.listSkinButtons.Add(SkinButton(panel.Transform, art, skinNames[i], x));
        }

        screen.saveBtn = UIKit.Button("SaveBtn", panel.Transform, art, ButtonColour.Primary, "Save");
        UIKit.PlaceBottom(UIKit.RectOf(screen.saveBtn), 0f, 30f, 480f, 150f);
        screen.unlockBtnQEZ = AdvertButton(panel.Transform, art, "UnlockBtnQEZ", "Unlock");
        screen.saveBtnQEZ = AdvertButton(panel.Transform, art, "SaveBtnQEZ", "Save");
        return screen;
    }

    private static SkinChooseButton SkinButton(Transform panel, UIArt art, string skinName, float x)
    {
        string picture = "Skins/skin-choice-" + Skin.IdOf(skinName).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var image = UIKit.Picture(skinName, panel, art.Get(picture), UIPalette.Lilac);
        UIKit.Place(UIKit.RectOf(image), x, 30f, SKIN, SKIN);
        var choice = image.SceneObject.AddComponent<SkinChooseButton>();
        choice.button = image.SceneObject.AddComponent<Button>();
        choice.button.Transition = SelectableTransition.Scale;
        choice.outlineObj = Mark(image.Transform, art, "Outline", "Marks/outline-ring", SKIN, isActive: true);
        choice.selectObj = Mark(image.Transform, art, "Select", "Marks/select-ring", SKIN + 16f, isActive: false);
        choice.lockObj = Mark(image.Transform, art, "Lock", "Marks/lock-cover", SKIN, isActive: false);
        return choice;
    }

    private static SceneObject Mark(Transform skin, UIArt art, string name, string picture, float size, bool isActive)
    {
        var mark = UIKit.Icon(name, skin, art, picture, size, UIPalette.Clear);
        UIKit.PlaceCentre(UIKit.RectOf(mark), 0f, 0f, size, size);
        mark.SceneObject.SetActive(isActive);
        return mark.SceneObject;
    }

    /// <summary>A green button with the advert mark before its caption, hidden until a variant asks for it.</summary>
    private static Button AdvertButton(Transform panel, UIArt art, string name, string caption)
    {
        var button = UIKit.Button(name, panel, art, ButtonColour.Green, caption);
        UIKit.PlaceBottom(UIKit.RectOf(button), 0f, 30f, 480f, 150f);
        var mark = UIKit.Icon("Ad", button.Transform, art, "Icons/ad", 80f, UIPalette.Clear);
        var markRect = UIKit.RectOf(mark);
        markRect.SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80f, 80f));
        markRect.AnchoredPosition = new Vector2(80f, 8f);
        var label = button.Transform.Find("Label")!;
        ((RectTransform)label).AnchoredPosition += new Vector2(40f, 0f);
        button.SceneObject.SetActive(false);
        return button;
    }
}

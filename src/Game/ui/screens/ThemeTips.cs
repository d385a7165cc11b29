using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The theme tips of the dress-up screen: the icon of the theme's style, and a box listing the requirements
/// drawn for the match, opened by its button and closed by the next press anywhere.
/// </summary>
public sealed class ThemeTips : ScreenBehaviour
{
    public const string TWEEN_SHOW_HINT = "ShowHint";
    public const float LINE_HEIGHT = 87f;
    public const float PADDING = 78f;
    public const float HINT_TIME = 0.3f;

    public Button? btnOpenTips;

    /// <summary>The tips box; one child per requirement key, named by the key.</summary>
    public RectTransform? rectTips;

    /// <summary>One child per style, named by the style.</summary>
    public Transform? themeIcons;

    public bool m_IsShowHint;

    public string TweenShowHintID => TWEEN_SHOW_HINT + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    protected override void OnWake() => SetEvent(btnOpenTips, () =>
    {
        ShowHint(true);
        Services?.PushEvent(new ClickBtnTip());
    });

    /// <summary>Shows the lines of the match's requirements, closes the box and shows the style's icon.</summary>
    public void SetData()
    {
        var hub = GamePlay;
        if (rectTips is not null)
        {
            for (int i = 0; i < rectTips.ChildCount; i++)
            {
                var line = rectTips.GetChild(i).SceneObject;
                line.SetActive(hub.listThemeRequirement.Contains(line.Name));
            }
        }
        SetSizeRectTips();
        rectTips?.SceneObject.SetActive(false);
        m_IsShowHint = false;
        if (themeIcons is null) return;
        for (int i = 0; i < themeIcons.ChildCount; i++)
        {
            var icon = themeIcons.GetChild(i).SceneObject;
            icon.SetActive(icon.Name == hub.themeStat);
        }
    }

    public void SetSizeRectTips()
    {
        if (rectTips is null) return;
        int lines = 0;
        for (int i = 0; i < rectTips.ChildCount; i++)
        {
            if (rectTips.GetChild(i).SceneObject.ActiveSelf) lines++;
        }
        rectTips.SetSize(Axis.Vertical, LINE_HEIGHT * lines + PADDING);
    }

    /// <summary>Opens or closes the box with a vertical squash of 0.3 s; its button waits until the box has closed.</summary>
    public void ShowHint(bool isShow)
    {
        if (btnOpenTips is not null) btnOpenTips.Interactable = false;
        m_IsShowHint = isShow;
        Tweens.Kill(TweenShowHintID);
        if (rectTips is not { } box) return;
        box.SceneObject.SetActive(true);
        box.LocalScale = box.LocalScale with { Y = isShow ? 0f : 1f };
        Tweens.Sequence().SetId(TweenShowHintID).SetOwner(SceneObject)
            .Append(Tweens.To(() => box.LocalScale.Y, y => box.LocalScale = box.LocalScale with { Y = y }, isShow ? 1f : 0f, HINT_TIME)
                .SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                box.SceneObject.SetActive(isShow);
                if (btnOpenTips is not null) btnOpenTips.Interactable = !isShow;
            });
    }

    public void TestChilds(int number)
    {
        if (rectTips is null) return;
        for (int i = 0; i < rectTips.ChildCount; i++) rectTips.GetChild(i).SceneObject.SetActive(i < number);
        SetSizeRectTips();
    }

    public void Test1() => TestChilds(1);

    public void Test2() => TestChilds(2);

    public void Test3() => TestChilds(3);

    protected override void OnFrame()
    {
        if (m_IsShowHint && World.Input.PointerDown) ShowHint(false);
    }
}

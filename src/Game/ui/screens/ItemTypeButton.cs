using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The tab of one item type on the dress-up screen's menus, named "ItemType-" and its type: selected or not,
/// locked by rank or not, with a tip that names the rank which unlocks it. The screen wires its tap.
/// </summary>
public sealed class ItemTypeButton : _BaseBehaviour
{
    public const string NAME_PREFIX = "ItemType-";
    public const string TYPE_MAKEUP = "makeup";
    public const float TIP_HOLD = 2f;
    public const string TIP_FONT = "ConcertOne-Regular SDF";
    public const string TIP_MATERIAL = "ConcertOne-Regular BADGE";
    public const string TIP_COLOUR = "#EBD52E";

    public Button? button;
    public SceneObject? select;
    public SceneObject? bgNormal;
    public SceneObject? bgLock;
    public SceneObject? iconLock;
    public SceneObject? tipLock;
    public TextLabel? textTipLock;

    /// <summary>The rank title that unlocks the type, written by the dress-up screen.</summary>
    public string rankUnlock = "";

    /// <summary>The part of the object's name after the first '-'.</summary>
    public string ItemType
    {
        get
        {
            var parts = Name.Split('-');
            return parts.Length > 1 ? parts[1] : "";
        }
    }

    public bool IsLock => iconLock?.ActiveSelf == true;

    public bool IsSelect => select?.ActiveSelf == true;

    public bool IsTipShown => tipLock?.ActiveSelf == true;

    public string TWEEN_HIDE_TIP => "HideTipLock" + (tipLock?.InstanceId ?? SceneObject.InstanceId).ToString(CultureInfo.InvariantCulture);

    public void SetLock(bool isLock)
    {
        bgNormal?.SetActive(!isLock);
        bgLock?.SetActive(isLock);
        iconLock?.SetActive(isLock);
        if (Game.isHideCategoriesLockRankUp) SceneObject.SetActive(!isLock);
    }

    public void SetSelect(bool isSelect) => select?.SetActive(isSelect && !IsLock);

    /// <summary>Toggles the tip that says which rank unlocks the type; a shown tip hides itself after 2 s of real time.</summary>
    public void ShowTipLock()
    {
        if (IsTipShown)
        {
            HideTipLock();
            return;
        }
        if (textTipLock is not null) textTipLock.Text = TipText(rankUnlock);
        tipLock?.SetActive(true);
        Tweens.DelayedCall(TIP_HOLD, HideTipLock).SetId(TWEEN_HIDE_TIP).SetRealTime();
    }

    public void HideTipLock()
    {
        tipLock?.SetActive(false);
        Tweens.Kill(TWEEN_HIDE_TIP);
    }

    /// <summary>"Earn" and the rank in the badge's font and gold, then "badge".</summary>
    public static string TipText(string rank) =>
        "Earn <font=\"" + TIP_FONT + "\" material=\"" + TIP_MATERIAL + "\"><color=" + TIP_COLOUR + ">" + rank + "</color></font> badge";

    protected override void OnDestroy() => Tweens.Kill(TWEEN_HIDE_TIP);
}

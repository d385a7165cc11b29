using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The worn-set panel of the dress-up screen: a button that folds out one line per set tag the model wears at
/// least twice, with how many of the tag's items are worn, so the player sees which set bonuses are growing.
/// </summary>
public sealed class BonusSet : _BaseBehaviour
{
    public const float WIDTH = 346f;
    public const float LINE_HEIGHT = 130f;
    public const float PADDING = 40f;

    public Button? bonusButton;
    public RectTransform? bonusBackGround;
    public List<BonusSetLineInfo> listLineInfo = new();
    public SceneObject? clothesSetIndicator;
    public SceneObject? accessorySetIndicator;
    public SceneObject? itemSetDress;
    public SceneObject? itemSetAccessory;

    public List<BonusSetInfo> listBonusSet = new();

    private bool m_IsOpen;

    public bool IsOpen => m_IsOpen;

    protected override void OnWake()
    {
        if (bonusButton is null) return;
        bonusButton.OnClick.RemoveAllListeners();
        bonusButton.OnClick.AddListener(Toggle);
    }

    /// <summary>The model's worn set lines, clothes first; the panel shows only while there is one.</summary>
    public void UpdateWearingItem()
    {
        if (!Game.isShowBonusSet) return;
        var human = GamePlay.human;
        listBonusSet = new List<BonusSetInfo>();
        if (human is not null)
        {
            listBonusSet.AddRange(human.GetCurrentClothesSetTag());
            listBonusSet.AddRange(human.GetCurrentAccessoriesSetTag());
        }
        SceneObject.SetActive(listBonusSet.Count > 0);
        if (bonusBackGround is not null && bonusBackGround.SceneObject.ActiveInHierarchy) UpdateBonusBackGround();
    }

    /// <summary>As many lines as there are views, and the list's height to match.</summary>
    public void UpdateBonusBackGround()
    {
        foreach (var line in listLineInfo) line.SceneObject.SetActive(false);
        int shown = 0;
        for (; shown < listLineInfo.Count && shown < listBonusSet.Count; shown++)
        {
            listLineInfo[shown].SetData(listBonusSet[shown]);
            listLineInfo[shown].SceneObject.SetActive(true);
        }
        bonusBackGround?.SetSize(new Vector2(WIDTH, LINE_HEIGHT * shown + PADDING));
    }

    public void SetBackground()
    {
        bool isBoth = itemSetDress?.ActiveSelf == true && itemSetAccessory?.ActiveSelf == true;
        bonusBackGround?.SetSize(new Vector2(WIDTH, isBoth ? 302f : 170f));
    }

    private void Toggle()
    {
        m_IsOpen = !m_IsOpen;
        bonusBackGround?.SceneObject.SetActive(m_IsOpen);
        UpdateBonusBackGround();
    }
}

using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Progression;

/// <summary>
/// One chest of the chest screen: closed with its button, or open showing its gold or the special item. A chest
/// opened by the player is lit; one only revealed at the end is shaded.
/// </summary>
public sealed class ChestItem : _BaseBehaviour
{
    public Button? btnChest;

    /// <summary>The open look with the special item.</summary>
    public SceneObject? chestSpecial;
    public Image? chestSpecialImage;

    /// <summary>The open look with gold.</summary>
    public SceneObject? chestCoin;
    public SceneObject? chestShadow;
    public SceneObject? chestSpecialShadow;
    public SceneObject? chestSpecialHighLight;
    public TextLabel? goldInChestText;

    /// <summary>What a tap on the closed chest does; the chest screen sets it.</summary>
    public Action? OnClick;

    public int index;

    private bool m_isSpecial;
    private bool m_isOpened;
    private int m_gold;

    public int GoldChest => m_gold;

    public bool IsSpecial => m_isSpecial;

    public bool IsOpen => m_isOpened;

    protected override void OnWake()
    {
        if (btnChest is null) return;
        btnChest.OnClick.RemoveAllListeners();
        btnChest.OnClick.AddListener(() => OnClick?.Invoke());
    }

    /// <summary>Closed again: both open looks and their marks hidden, the button back.</summary>
    public void InitChest()
    {
        m_isOpened = false;
        m_isSpecial = false;
        m_gold = 0;
        chestSpecial?.SetActive(false);
        chestCoin?.SetActive(false);
        chestShadow?.SetActive(false);
        chestSpecialShadow?.SetActive(false);
        chestSpecialHighLight?.SetActive(false);
        btnChest?.SceneObject.SetActive(true);
    }

    /// <summary>What the chest holds; the item's picture, when given, replaces the one it shows.</summary>
    public void SetData(bool isSpecial, int gold, Sprite? specialSprite = null)
    {
        m_isSpecial = isSpecial;
        m_gold = gold;
        if (specialSprite is null || chestSpecialImage is null) return;
        chestSpecialImage.Sprite = specialSprite;
        chestSpecialImage.Color = Color.White;
    }

    /// <summary>Opens the chest once: lit when the player opened it, shaded when <paramref name="isLastOpen"/> only reveals it.</summary>
    public void OpenChest(bool isLastOpen)
    {
        if (m_isOpened) return;
        m_isOpened = true;
        chestShadow?.SetActive(isLastOpen);
        chestSpecialShadow?.SetActive(isLastOpen);
        chestSpecialHighLight?.SetActive(!isLastOpen);
        btnChest?.SceneObject.SetActive(false);
        chestSpecial?.SetActive(m_isSpecial);
        chestCoin?.SetActive(!m_isSpecial);
        if (!m_isSpecial && goldInChestText is not null) goldInChestText.Text = m_gold.ToString(CultureInfo.InvariantCulture);
    }
}

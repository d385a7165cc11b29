using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>One line of the worn-set panel: the set's kind as an icon and how many of its items are worn, green once complete.</summary>
public sealed class BonusSetLineInfo : _BaseBehaviour
{
    /// <summary>The engine's standard yellow, for a set still growing.</summary>
    public static readonly Color Growing = new(1f, 0.92f, 0.016f);

    public static readonly Color Complete = new(0f, 1f, 0f);

    public Image? imageType;
    public TextLabel? tmpInfo;
    public Sprite? spriteClothes;
    public Sprite? spriteAccessory;

    public void SetData(BonusSetInfo info)
    {
        if (tmpInfo is not null)
        {
            tmpInfo.Text = info.current.ToString(CultureInfo.InvariantCulture) + " / " + info.total.ToString(CultureInfo.InvariantCulture);
            tmpInfo.Color = info.current < info.total ? Growing : Complete;
        }
        if (imageType is not null) imageType.Sprite = info.type == Human.SET_CLOTHES ? spriteClothes : spriteAccessory;
    }
}

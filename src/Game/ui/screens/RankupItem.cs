using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A cell of an item list in the reward popups: one icon.</summary>
public class RankupItem : _BaseBehaviour
{
    public Image? icon;

    /// <summary>The model's item whose icon the cell waits for or shows; none for a category cell.</summary>
    public Item? ShownItem { get; set; }

    /// <summary>Shows the sprite at the cell's full size.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (icon is not null) icon.Sprite = sprite;
        Transform.LocalScale = Vector3.One;
    }
}

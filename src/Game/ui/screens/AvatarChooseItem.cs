using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Screens;

/// <summary>One avatar of the avatar chooser, unlocked from a player level.</summary>
public sealed class AvatarChooseItem : _BaseBehaviour
{
    public Button? btnSelect;

    /// <summary>Holds the avatar's picture.</summary>
    public Image? avatarImage;

    /// <summary>The lock mark.</summary>
    public SceneObject? lockObj;

    /// <summary>The selection mark.</summary>
    public SceneObject? selectObj;

    /// <summary>Set by the chooser.</summary>
    public Action? OnItemClick;

    /// <summary>Scene setting: the player level from which the avatar is unlocked.</summary>
    public int levelUnlock;

    /// <summary>The item's place in the chooser's list; -1 until set up.</summary>
    public int m_index = -1;
}

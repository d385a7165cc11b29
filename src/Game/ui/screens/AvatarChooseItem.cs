using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Screens;

/// <summary>One avatar of the avatar chooser, unlocked from a player level.</summary>
public sealed class AvatarChooseItem : _BaseBehaviour
{
    public const float SELECTED_SCALE = 0.85f;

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

    public bool IsUnlocked => PlayerData.level >= levelUnlock;

    protected override void OnStart()
    {
        btnSelect?.OnClick.AddListener(() => OnItemClick?.Invoke());
        CheckLock();
        CheckSelect();
    }

    public void Setup(int index)
    {
        m_index = index;
        CheckLock();
        CheckSelect();
    }

    public void RefreshItem()
    {
        CheckLock();
        CheckSelect();
    }

    public void CheckLock() => lockObj?.SetActive(!IsUnlocked);

    /// <summary>The chosen avatar is marked and drawn a little smaller, inside its ring.</summary>
    public void CheckSelect()
    {
        var chooser = SceneObject.GetComponentInParent<PopupChooseAvatar>(includeInactive: true);
        bool isSelected = m_index >= 0 && chooser is not null && m_index == chooser.SelectedIndex;
        selectObj?.SetActive(isSelected);
        if (avatarImage is not null)
        {
            float scale = isSelected ? SELECTED_SCALE : 1f;
            avatarImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}

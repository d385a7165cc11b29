using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>The toasts over every layout; all hidden when located.</summary>
public sealed class ToastGroup : _BaseBehaviour, IGroup
{
    private List<BaseToast>? m_ListToast;
    private ToastNotify? m_Notify;

    /// <summary>The toasts that were active below the group when first asked for.</summary>
    public List<BaseToast> ListToast => m_ListToast ??= SceneObject.GetComponentsInChildren<BaseToast>();

    /// <summary>The text toast.</summary>
    public ToastNotify? Notify => m_Notify ??= SceneObject.GetComponentInChildren<ToastNotify>(includeInactive: true);

    public void LocateGroup()
    {
        Pool.Set(this);
        foreach (var toast in ListToast) toast.Hide();
    }
}

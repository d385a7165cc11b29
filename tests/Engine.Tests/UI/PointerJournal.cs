using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

/// <summary>Writes the press, release and click calls its object gets, in order.</summary>
internal sealed class PointerJournal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Routed { get; } = [];

    public void OnPointerDown(PointerEvent pointer) => Routed.Add("down");

    public void OnPointerUp(PointerEvent pointer) => Routed.Add("up");

    public void OnPointerClick(PointerEvent pointer) => Routed.Add("click");
}

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// What an item needs from the list cell that shows it: the icon when it arrives, the rental countdown or
/// uses left, and a refresh when the rental ends. The item list's cell implements it.
/// </summary>
public interface IItemCellView
{
    /// <summary>The item the cell shows now; cells are recycled, so an answer may arrive for a cell that moved on.</summary>
    Item? ShownItem { get; }

    void SetIcon(Sprite? icon);

    void UpdateRentTime(TimeSpan remaining);

    void UpdateTimesLeft(int timesLeft);

    void RefreshCellView();
}

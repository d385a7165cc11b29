namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>An item type's button of the dress-up screen was tapped.</summary>
public sealed class ClickSlot : Level
{
    public string slot_name = string.Empty;

    public override string Name => "click_slot";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["slot_name"] = slot_name;
        return param;
    }
}

namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>One worn item at the score reveal.</summary>
public sealed class UseItem : LevelItem
{
    public bool is_free_item_rotation;

    /// <summary>The drawn share of a makeup item; -1 for other items.</summary>
    public int percentage_makeup = -1;

    public override string Name => "use_item";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["free_item_rotation"] = is_free_item_rotation;
        param["percentage_makeup"] = percentage_makeup;
        return param;
    }
}

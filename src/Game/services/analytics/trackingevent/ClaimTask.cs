namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A daily task's reward was claimed: the task's id, or the table's id of the all-tasks reward.</summary>
public sealed class ClaimTask : Level
{
    public int id_task;

    public override string Name => "claim_task";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["id_task"] = id_task;
        return param;
    }
}

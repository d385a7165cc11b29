namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The preview was opened, from the dress-up menu ("Dressup Screen") or the makeup menu ("MakeupScreen").</summary>
public sealed class ClickPreview : Level
{
    public const string DRESS_UP_SCREEN = "Dressup Screen";
    public const string MAKEUP_SCREEN = "MakeupScreen";

    public string screen_name = string.Empty;

    public override string Name => "click_btn_preview";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["screen_name"] = screen_name;
        return param;
    }
}

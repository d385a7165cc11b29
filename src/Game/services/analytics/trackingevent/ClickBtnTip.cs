namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The theme tips were opened, with the theme's requirements.</summary>
public sealed class ClickBtnTip : Level
{
    public override string Name => "click_btn_tip";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["requirements"] = Requirements;
        return param;
    }
}

namespace StyleDuel.Engine;

/// <summary>What a camera does with the view before drawing.</summary>
public enum CameraClear
{
    /// <summary>Fill the view with the background colour.</summary>
    SolidColor,

    /// <summary>Draw over what earlier cameras drew.</summary>
    Nothing,
}

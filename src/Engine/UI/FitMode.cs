namespace StyleDuel.Engine.UI;

/// <summary>What a content size fitter sizes its element to along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

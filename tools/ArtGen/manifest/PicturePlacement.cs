namespace StyleDuel.ArtGen;

/// <summary>
/// Where one picture sits on the model canvas. Rect: pixels from the canvas's top-left (y down). Pivot: the
/// sprite pivot as a fraction of the picture (y up, as sprites count it). Local: the pivot's position in
/// world units from the canvas centre (y up), the local position a renderer under the model takes.
/// </summary>
public sealed record PicturePlacement(
    int Position,
    string Part,
    string Resource,
    string File,
    int X,
    int Y,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    float LocalX,
    float LocalY,
    int Order);

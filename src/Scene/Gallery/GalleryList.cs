/*
 * Feeds the gallery's scrolling list with a fixed number of rows. The list asks for the count, the
 * height and then a cell per row; each cell comes from the list by way of one template and is
 * bound to its row's index.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.Gallery;

/// <summary>The data source of the gallery's recycled list: 200 rows of one height, one template.</summary>
public sealed class GalleryList : IRecycledListSource
{
    public const int Count = 200;
    public const float RowHeight = 96;

    private readonly CellTemplate _template;

    public GalleryList(Sprite panel)
    {
        // The builder makes an empty row; everything that depends on the index is left to Bind.
        _template = new CellTemplate("gallery-row", parent =>
        {
            var row = SceneObject.Create<RectTransform>("Row", parent);
            var backdrop = row.AddComponent<Image>();
            backdrop.Sprite = panel;
            backdrop.Type = ImageType.Sliced;
            backdrop.Border = new System.Numerics.Vector4(GalleryArt.PanelBorder);
            var label = GalleryScene.Label("Label", row.Transform, "", 36, TextAlignment.Left);
            var labelRect = (RectTransform)label.Transform;
            // Stretched over the row but 48 narrower, which leaves 24 free on each side.
            labelRect.SetShape(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, new(0.5f, 0.5f), new(-48, 0));
            label.VerticalAlignment = TextVerticalAlignment.Middle;
            label.Color = new Color(0.25f, 0.2f, 0.3f);
            var cell = row.AddComponent<GalleryCell>();
            cell.Backdrop = backdrop;
            cell.Label = label;
            return cell;
        });
    }

    public int GetNumberOfCells(RecycledList list) => Count;

    public float GetCellViewSize(RecycledList list, int dataIndex) => RowHeight;

    public RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex)
    {
        // A recycled cell may still show another row, so it is bound on every request. The cast
        // holds because the template builds only GalleryCell.
        var cell = (GalleryCell)list.GetCellView(_template);
        cell.Bind(dataIndex);
        return cell;
    }
}

using System.Collections;
using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The world map: one tall cell per city, the last city at the top and the first at the bottom, opened on the
/// player's current city. It only shows; the main menu grants what the player reaches.
/// </summary>
public class ScreenWorldMap : ScreenUI, IRecycledListSource
{
    /// <summary>Where the current city's cell is placed when the map opens: a fifth of the view above its top.</summary>
    public const float JUMP_VIEW_OFFSET = -0.2f;

    public const float TOP_DELAY = 0.5f;
    public const float TOP_FROM = 300f;
    public const float TOP_TIME = 0.3f;

    public CellTemplate? cellTemplate;
    public RecycledList? scroller;
    public Button? btnBack;

    /// <summary>The header that slides in.</summary>
    public RectTransform? topRect;

    public string TweenId => "TOP_RECT" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static List<DataWorldMap> Cities => Config.WorldMapConfig?.ListDataCity ?? [];

    protected override void OnWake() => SetEvent(btnBack, OnBackClick);

    public override void Show()
    {
        base.Show();
        if (scroller is not null)
        {
            scroller.DataSource = this;
            scroller.Reload();
            // The view has its size once laid out in the next frame; the jump needs it.
            StartRoutine(JumpToCurrentCity());
        }
        SlideTopIn();
    }

    public int GetNumberOfCells(RecycledList list) => Cities.Count;

    public float GetCellViewSize(RecycledList list, int dataIndex) => CityCellView.CELL_HEIGHT;

    /// <summary>Data index 0, the top of the list, is the last city.</summary>
    public RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex)
    {
        var cell = (CityCellView)list.GetCellView(cellTemplate!);
        cell.SceneObject.Name = "Cell " + dataIndex.ToString(CultureInfo.InvariantCulture);
        var cities = Cities;
        cell.SetData(cities[cities.Count - 1 - dataIndex]);
        return cell;
    }

    /// <summary>The data index of the current city's cell; none without a city.</summary>
    public int? CurrentCityDataIndex()
    {
        var cities = Cities;
        var cur = Config.WorldMapConfig?.GetCurrentCityData();
        int index = cur is null ? -1 : cities.IndexOf(cur);
        return index < 0 ? null : cities.Count - 1 - index;
    }

    private IEnumerator JumpToCurrentCity()
    {
        yield return null;
        if (scroller is null) yield break;
        scroller.Reload();
        if (CurrentCityDataIndex() is { } index) scroller.JumpToDataIndex(index, JUMP_VIEW_OFFSET);
    }

    private void SlideTopIn()
    {
        Tweens.Kill(TweenId);
        if (topRect is null) return;
        var top = topRect;
        top.SceneObject.SetActive(false);
        var sequence = Tweens.Sequence().SetId(TweenId);
        sequence.AppendInterval(TOP_DELAY);
        sequence.AppendCallback(() =>
        {
            top.SceneObject.SetActive(true);
            top.AnchoredPosition = top.AnchoredPosition with { Y = TOP_FROM };
        });
        sequence.Append(top.TweenAnchoredPositionY(0f, TOP_TIME).SetEase(Ease.InQuad));
    }

    private void OnBackClick()
    {
        if (scroller is not null) scroller.ScrollPosition = 0f;
        UI.ShowScreen(UI.ScreenMainMenu);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(TweenId);
        StopAllRoutines();
    }
}

using System.Numerics;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Scene.Model;

/// <summary>
/// The anchor placements of the two models, in world units for the 9:16 view: centred and large at the main
/// menu and the dress-up screen, a little smaller and higher on the change-model screen, side by side (player
/// left, opponent right) for the preview and the score reveal, the winner forward and the loser back for the
/// result poses.
/// </summary>
public static class ModelAnchors
{
    public const float SCALE_SOLO = 0.56f;
    public const float SCALE_DUEL = 0.48f;
    public const float DUEL_X = 1.3f;
    public const float GROUND_Y = -0.6f;

    /// <summary>The change-model screen's place: smaller and higher, standing clear of the skin panel below it.</summary>
    public const float CHANGE_SKIN_Y = 0.75f;
    public const float SCALE_CHANGE_SKIN = 0.42f;

    /// <summary>A set of anchors under <paramref name="parent"/>; the opponent's mirror the player's across the centre.</summary>
    public static HumanTransform Build(Transform? parent, bool isOpponent)
    {
        var obj = new SceneObject(isOpponent ? "OpponentTransform" : "PlayerTransform", parent);
        var anchors = obj.AddComponent<HumanTransform>();
        float side = isOpponent ? 1f : -1f;
        anchors.transMainUI = Anchor(obj, nameof(HumanTransform.transMainUI), 0f, GROUND_Y, SCALE_SOLO);
        anchors.transInGame = Anchor(obj, nameof(HumanTransform.transInGame), 0f, GROUND_Y, SCALE_SOLO);
        anchors.transPreview = Anchor(obj, nameof(HumanTransform.transPreview), side * DUEL_X, GROUND_Y, SCALE_DUEL);
        anchors.transShowScore = Anchor(obj, nameof(HumanTransform.transShowScore), side * DUEL_X, GROUND_Y, SCALE_DUEL);
        anchors.transWin = Anchor(obj, nameof(HumanTransform.transWin), 0f, GROUND_Y - 0.2f, SCALE_SOLO);
        anchors.transLose = Anchor(obj, nameof(HumanTransform.transLose), side * DUEL_X * 1.4f, GROUND_Y + 0.6f, SCALE_DUEL * 0.8f);
        anchors.transChangeSkin = Anchor(obj, nameof(HumanTransform.transChangeSkin), 0f, CHANGE_SKIN_Y, SCALE_CHANGE_SKIN);
        return anchors;
    }

    private static Transform Anchor(SceneObject set, string name, float x, float y, float scale)
    {
        var anchor = new SceneObject(name, set.Transform).Transform;
        anchor.LocalPosition = new Vector3(x, y, 0f);
        anchor.LocalScale = new Vector3(scale, scale, 1f);
        return anchor;
    }
}

using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The anchor placements one model moves between: main menu, dress-up, preview, score reveal, the two result
/// poses and the change-model screen. An anchor is an empty scene object whose local position and scale
/// the model copies; a missing anchor leaves the model where it is.
/// </summary>
public sealed class HumanTransform : _BaseBehaviour
{
    public Transform? transMainUI;
    public Transform? transInGame;
    public Transform? transPreview;
    public Transform? transShowScore;
    public Transform? transWin;
    public Transform? transLose;
    public Transform? transChangeSkin;

    public Transform? Get(HumanTransformType select) => select switch
    {
        HumanTransformType.MainUI => transMainUI,
        HumanTransformType.InGame => transInGame,
        HumanTransformType.Preview => transPreview,
        HumanTransformType.ShowScore => transShowScore,
        HumanTransformType.Win => transWin,
        HumanTransformType.Lose => transLose,
        HumanTransformType.ChangeSkin => transChangeSkin,
        _ => null,
    };
}

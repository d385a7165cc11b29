namespace StyleDuel.Game.Core.Components;

/// <summary>Each release of the pointer shows the next of its objects and hides the others.</summary>
public sealed class TouchRotate : Behaviour
{
    public SceneObject[] _bg = [];
    public int _tapCount;

    protected override void OnStart() => _tapCount = 0;

    protected override void OnFrame()
    {
        if (!World.Input.PointerUp || _bg.Length == 0) return;
        _tapCount++;
        int shown = _tapCount % _bg.Length;
        for (int i = 0; i < _bg.Length; i++) _bg[i].SetActive(i == shown);
    }
}

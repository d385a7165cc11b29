namespace StyleDuel.Engine;

/// <summary>What a routine waits for before it resumes.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Until,
    While,
    Nested,
    Request,
}

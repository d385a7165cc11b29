/*
 * Pending stays first because a new promise starts at the zero value.
 */
namespace StyleDuel.Engine;

public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}

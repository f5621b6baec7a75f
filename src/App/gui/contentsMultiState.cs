namespace Strovane;

/// How much of a contents node is shown: nothing, part of it, or all of it. Each value picks one
/// image of a `multiStateIcon`.
public enum contentsMultiState
{
    off = 0,
    someoff = 1,
    on = 2,
}

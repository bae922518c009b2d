namespace ABTest;

/// <summary>The names of the gold profiles, stored as their numbers.</summary>
public enum TestOptions
{
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    R,
}

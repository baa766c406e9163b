/// <summary>The player's state of one career node: open, completed, and whether its latest change was seen.</summary>
public sealed class CareerProgressNode
{
    /// <summary>
    /// Ties each saved name to its field; CareerProgress.ProgressShape builds on it. The setters
    /// unbox straight to bool, so a null value throws.
    /// </summary>
    internal static readonly RecordShape<CareerProgressNode> Shape = new(
        nameof(CareerProgressNode),
        () => new CareerProgressNode(),
        new SaveMember<CareerProgressNode>[]
        {
            new("open", BoolShape.Instance, n => n.open, (n, v) => n.open = (bool)v!),
            new("completed", BoolShape.Instance, n => n.completed, (n, v) => n.completed = (bool)v!),
            new("seen", BoolShape.Instance, n => n.seen, (n, v) => n.seen = (bool)v!),
        });

    private bool open;
    private bool completed;
    private bool seen;

    public bool Open
    {
        get => open;
        set => open = value;
    }

    /// <summary>
    /// Counts only together with Open: a completed but closed node neither helps open its
    /// successors nor adds to the completed total in GetStats.
    /// </summary>
    public bool Completed
    {
        get => completed;
        set => completed = value;
    }

    /// <summary>
    /// CareerProgress.AddAndCompleteNode resets this to false, marking the completion as a new
    /// change.
    /// </summary>
    public bool Seen
    {
        get => seen;
        set => seen = value;
    }
}

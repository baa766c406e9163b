using Kelvanor.Engine;

/// <summary>The player's progress on the career map, node by node, kept in its save file.</summary>
public sealed class CareerProgress
{
    internal static readonly DictionaryShape<CareerProgressNode> ProgressShape = new(CareerProgressNode.Shape);

    private Dictionary<int, CareerProgressNode>? progress;

    public IReadOnlyDictionary<int, CareerProgressNode>? Progress => progress;

    public bool GetProgressById(int careerId, out CareerProgressNode? node)
    {
        node = null;
        return progress is not null && progress.TryGetValue(careerId, out node);
    }

    /// <summary>Adds the node, or for a node already there takes over only its completed flag.</summary>
    public void SetProgress(int careerId, CareerProgressNode node)
    {
        progress ??= new Dictionary<int, CareerProgressNode>();
        if (progress.TryGetValue(careerId, out var existing))
        {
            existing.Completed = node.Completed;
        }
        else
        {
            progress[careerId] = node;
        }
    }

    /// <summary>
    /// Completes a node awarded outside the map (a trophy of a season or cup): an open, unfinished
    /// node, or a node not there yet. Saves and returns true; opens no successors.
    /// </summary>
    public bool AddAndCompleteNode(int id)
    {
        if (GetProgressById(id, out var node))
        {
            if (!node!.Open || node.Completed)
            {
                return false;
            }

            node.Completed = true;
            node.Seen = false;
        }
        else
        {
            SetProgress(id, new CareerProgressNode { Open = true, Completed = true, Seen = false });
        }

        SaveProgress();
        return true;
    }

    /// <summary>
    /// Opens, while it is walked, every closed node whose recorded predecessors are all open and
    /// completed, and yields its id. Predecessors without an entry are ignored; nodes without
    /// predecessors or without an entry of their own never open here. Nothing is saved.
    /// </summary>
    public IEnumerable<int> ContinueProgress(int current)
    {
        foreach (var d in Database.Career.AllCareerData)
        {
            if (d.Id == current)
            {
                continue;
            }

            int n = 0, c = 0;
            foreach (int p in d.PreviousNodes)
            {
                if (GetProgressById(p, out var pn))
                {
                    n++;
                    if (pn!.Open && pn.Completed)
                    {
                        c++;
                    }
                }
            }

            if (n >= 1 && c == n && GetProgressById(d.Id, out var own) && !own!.Open)
            {
                own.Open = true;
                yield return d.Id;
            }
        }
    }

    /// <summary>Counts the drill and match nodes and those completed; true when there are some and all are done.</summary>
    public bool GetStats(out int total, out int completed)
    {
        total = 0;
        completed = 0;
        foreach (var d in Database.Career.AllCareerData)
        {
            if (d.Type != CareerNodeType.Pratcise || d.Id < 1)
            {
                continue;
            }

            total++;
            if (GetProgressById(d.Id, out var node) && node!.Open && node.Completed)
            {
                completed++;
            }
        }

        return total >= 1 && completed == total;
    }

    /// <summary>Preference that names the node whose completion is being saved.</summary>
    public const string PendingCompletionKey = "careerNodeCompleting";

    /// <summary>
    /// Saves a node just completed together with what goes with it. The preferences come first, in one
    /// write that carries the XP, the practice list, the flags and the node's id; then the career file.
    /// A stop between the two leaves the id in the preferences, and <see cref="FinishPendingCompletion"/>
    /// completes the node at the next start, so a win is never kept by halves.
    /// </summary>
    public void SaveCompletion(int careerId)
    {
        Prefs.SetInt(PendingCompletionKey, careerId);
        Prefs.Save();
        if (SaveProgress())
        {
            // Not needed any more; it goes with the next write of the preferences.
            Prefs.DeleteKey(PendingCompletionKey);
        }
    }

    /// <summary>
    /// Loads the progress and completes the node named by <see cref="PendingCompletionKey"/> when the
    /// career file does not have it yet, opening the nodes after it as the completion did. True when it did.
    /// </summary>
    public bool FinishPendingCompletion()
    {
        if (!LoadProgress())
        {
            return false;
        }

        int id = Prefs.GetInt(PendingCompletionKey, 0);
        if (id == 0 || !GetProgressById(id, out var node) || node is not { Open: true, Completed: false })
        {
            return false;
        }

        node.Completed = true;
        foreach (int _ in ContinueProgress(id))
        {
        }

        SaveProgress();
        return true;
    }

    public bool SaveProgress() => Core.Save(Core.CareerProgressSaveFile, progress);

    public bool LoadProgress() => SaveFiles.Load(Core.CareerProgressSaveFile, ref progress);

    public void Clear() => progress?.Clear();
}

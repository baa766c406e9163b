using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One entry of a carousel or of the practice map: a team, a practice or a reward.</summary>
public sealed class ScrollViewCellData
{
    public Sprite? sprite;
    public int teamId;

    /// <summary>0 locked, 1 open, 2 done.</summary>
    public int state = 1;
    public string desc = "";
    public string title = "";
    public int indexInCategory;
    public Sprite? practiceImage;
}

using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The tournament's knock-out tree: two columns of ties at a time, swiped or stepped between stages.</summary>
public class PlayoffTree : MenuWindow, IConfirmWindowClient
{
    public const float ExpandedSize = 1298f;
    public const float CollapsedSize = 656f;

    public TournamentMatchPair? matchPairPrefab;
    public TournamentMatchPair? finaleMatchPrefab;
    public RectTransform? matchParent;
    public ScrollRect? matchParentScroll;
    public AnimationCurve? progressCurve;
    public Text? lavyStlpec;
    public Text? pravyStlpec;
    public PratciseBubble? bubble;
    public Vector2[]? anchoredPositions;
    public PratciseBubbleDirection[]? directions;
    public DebugMatchResult? debugField;
    internal TournamentMatchPair?[]? slots;
    internal int stageProgress;
    internal bool _isChanging;
    internal float _expandedSize;
    internal float _collapsedSize;
    internal IScheduledGame? _nextMatch;
    internal int _mySelectedTeamID;
    internal bool isMyIndex;
    internal int _bubbleInfoId;
    internal Camera? cam;
    internal Vector3 startPosition;
    internal bool swiping;
    internal bool blockSwipe;

    public IScheduledGame? NextMatch => _nextMatch;

    public void Setup(TournamentProgress progress, int myTeam) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void UserProfileDetail() => throw new NotImplementedException();

    public void StartNewClicked() => throw new NotImplementedException();

    public void LeftClicked(bool audio) => throw new NotImplementedException();

    public void RightClicked(bool audio) => throw new NotImplementedException();

    public void GroupStageButtonClicked()
    {
    }

    public void EditMatchResult()
    {
    }

    public void EditMatchResultCallBack(string result)
    {
    }

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm() => throw new NotImplementedException();

    public virtual void DialogHideCallback() => throw new NotImplementedException();

    public void PlayMatch() => throw new NotImplementedException();

    public string StageName(int p, bool pravy) => throw new NotImplementedException();

    public void UpdateStageTexts() => throw new NotImplementedException();

    public void ChangeContainerSize(float ySize) => throw new NotImplementedException();

    public void UpdateStageProgress(float progress) => throw new NotImplementedException();

    public int GetMinStage() => slots?.Length switch
    {
        4 => 1,
        2 => 2,
        _ => 0,
    };

    public float SetupStageProgress(int p, int myStage)
    {
        stageProgress = Math.Max(p, myStage);
        return stageProgress * 0.5f;
    }

    internal void ProcessStageMatch(int stage, TournamentProgressMatch tie, int slot, int myTeam, bool first) => throw new NotImplementedException();

    internal void SetupSlot(TournamentMatch cell, TournamentProgressMatch tie, TeamDefinition? firstTeam, TeamDefinition? secondTeam, int myTeamId, bool isNextMatch) => throw new NotImplementedException();
}

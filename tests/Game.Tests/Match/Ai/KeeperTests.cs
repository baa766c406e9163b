using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>The goalkeeper on his own, out of a match: his reading of shots, the timing of his dives and his locks.</summary>
public sealed class KeeperTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly Team team;
    private BrankarController gk;
    private SoccerPlayer keeper;

    public KeeperTests()
    {
        AiContent.Register(game.Host);
        FootballerTemplates.Register(game.Host);
        var teamGo = new GameObject("team");
        teamGo.AddComponent<TeamAI>();
        team = teamGo.AddComponent<Team>();
        team.fieldSide = FieldSide.Left;
        var goalGo = new GameObject("goal");
        var box = goalGo.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 8f, 27f);
        goalGo.Transform.Position = new Vector3(-100f, 4f, 0f);
        var goal = goalGo.AddComponent<Branka>();
        goal.Enabled = false;
        goal.box = box;
        team.branka = goal;
        (keeper, gk) = PlaceKeeper();
    }

    /// <summary>The keeper in front of his goal, settled in his stance.</summary>
    private (SoccerPlayer, BrankarController) PlaceKeeper()
    {
        var k = EngineObject.Instantiate(KeeperTemplate.Goalkeeper());
        k.parentTeam = team;
        k.Transform.Position = new Vector3(-95f, 0f, 0f);
        k.Transform.Rotation = MathX.Euler(0f, 90f, 0f); // facing +x, his right is -z
        var c = k.GetComponent<BrankarController>()!;
        game.Step(30);
        Assert.True(c.animator!.GetCurrentAnimatorStateInfo(0).IsName(KeeperTemplate.StanceState));
        return (k, c);
    }

    public void Dispose()
    {
        global::Game._instance = null; // a penalty's match controller never woke, so nothing else lets it go
        game.Dispose();
    }

    private Animator Anim => gk.animator!;

    private bool InState(string name) => Anim.GetCurrentAnimatorStateInfo(0).IsName(name) || Anim.GetNextAnimatorStateInfo(0).IsName(name);

    /// <summary>Frames until the state begins, or -1 within the limit.</summary>
    private int FramesUntil(string state, int limit = 120)
    {
        for (var i = 1; i <= limit; i++)
        {
            game.Step();
            if (InState(state))
            {
                return i;
            }
        }

        return -1;
    }

    private void StepWhileLocked()
    {
        for (var i = 0; i < 180 && gk.IsLocked; i++)
        {
            game.Step();
        }

        Assert.False(gk.IsLocked);
    }

    /// <summary>A seed whose first draw of 0..99 is on the wanted side of the chance.</summary>
    private static int SeedFor(Func<int, bool> draw)
    {
        for (var s = 1; ; s++)
        {
            Kelvanor.Engine.Random.InitState(s);
            if (draw(Kelvanor.Engine.Random.Range(0, 100)))
            {
                return s;
            }
        }
    }

    /// <summary>
    /// He stands at (-95, 0, 0) facing +x, so his side is z. A soft ball is held wherever it meets him; a hard one
    /// is held square on a high draw and spilled on a low one; at a stretch he spills nearly every hard ball.
    /// </summary>
    [Theory]
    [InlineData(9f, "dive", 0f, 2f, 0f, true)] // soft, at full stretch
    [InlineData(45f, "body", 0f, 2f, 0.5f, true)] // hard, into his chest
    [InlineData(45f, "body", 0f, 2f, 0.4f, false)] // hard, into his chest, and it squirms out: nearly half do
    [InlineData(45f, "body", 2f, 2f, 0.5f, false)] // hard, wide of his body
    [InlineData(45f, "body", 0f, 4.5f, 0.5f, false)] // hard, over his head
    [InlineData(45f, "dive", 0f, 2f, 0.7f, false)] // hard, at full stretch
    [InlineData(45f, "dive", 0f, 2f, 0.9f, true)] // hard, at full stretch, and he clings on
    [InlineData(25f, "dive", 0f, 2f, 0.5f, true)] // middling, at full stretch: under half are spilled
    public void HeHoldsWhatIsSoftOrSquareAndSpillsWhatIsHardAtAStretch(float speed, string box, float side, float height, float draw, bool holds)
    {
        var catcher = box == "dive" ? gk.diveCollider : gk.defaultCollider;
        var at = keeper.Position + new Vector3(0f, height, side);
        Assert.Equal(holds, gk.CanHold(at, new Vector3(-speed, 0f, 0f), catcher, draw));
    }

    [Fact]
    public void TheTemplateReadsItsEventTimesAndStartsInKeeperMode()
    {
        Assert.True(gk.InGkMode());
        Assert.Equal(FieldObjectType.Goalkeeper, gk.Type);
        Assert.Equal(new Vector3(-95f, 0f, 0f), gk.BasePosition);
        var dive = gk.GetAnimationByHash(Animator.StringToHash(KeeperTemplate.Dive))!;
        Assert.Equal(Kelvanor.Game.Match.Models.KeeperClips.Motions.Single(m => m.StateName == KeeperTemplate.Dive).EventTime!.Value, dive.EventTime, 3);
        Assert.Equal(BrankarController.GkActionTypeDive, dive.TypeParam);
        Assert.All(gk.proceduralAnimations!, r => Assert.True(r.HasEventTime && r.EventTime > 0f, r.StateName));
        Assert.True(gk.IsReady);
    }

    [Theory]
    [InlineData(10f, 0.5f, 57)]
    [InlineData(120f, 2f, 75)]
    [InlineData(120f, -1f, 40)]
    [InlineData(30f, 1f, 75)]
    public void TheChanceOfReadingAShotFollowsTheCurveByDistance(float away, float curve, int chance)
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(away, 0f, 0f);
        game.Step();
        gk.hitChanceCurve = AnimationCurve.Constant(0f, 1f, curve);
        Assert.Equal(chance, gk.HitChance());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadShotMeetsTheHandsAndALateOneDivesLater(bool read)
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(10f, 0f, 0f);
        game.Step();
        gk.hitChanceCurve = AnimationCurve.Constant(0f, 1f, 0.5f); // chance 57
        Kelvanor.Engine.Random.InitState(SeedFor(d => read ? d <= 57 : d > 57));
        var contact = gk.GetAnimationByHash(Animator.StringToHash(KeeperTemplate.Dive))!.EventTime;
        var timeToGoal = contact + 0.6f;
        gk.SetFocusPoint(keeper.Position + new Vector3(0f, 5f, -10f), timeToGoal, isGoal: true, cezBranu: true);
        Assert.True(gk.IsLocked);
        var frames = FramesUntil(KeeperTemplate.Dive);
        var expected = (timeToGoal - contact + (read ? 0f : BrankarController.LateDiveDelay)) * 60f;
        Assert.InRange(frames, expected - 1.5f, expected + 1.5f);
        Assert.False(Anim.GetBool("mirror"));

        // The dive carries him to the ball's side (his right, -z) and frees him when it ends.
        StepWhileLocked();
        Assert.InRange(keeper.Position.Z, -10.5f, -9.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallWithinAQuarterOfTheGoalIsCaughtEvenWhenLate(bool read)
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(10f, 0f, 0f);
        game.Step();
        gk.hitChanceCurve = AnimationCurve.Constant(0f, 1f, 0.5f);
        Kelvanor.Engine.Random.InitState(SeedFor(d => read ? d <= 57 : d > 57));
        gk.SetFocusPoint(keeper.Position + new Vector3(0f, 2f, 0.2f * 27f), 0.8f, isGoal: true, cezBranu: true);
        Assert.False(gk.IsLocked);
        Assert.InRange(FramesUntil(KeeperTemplate.PickDefault), 1, 60);
    }

    /// <summary>A match controller standing in a penalty, never started, for the keeper to read its state.</summary>
    private void InAPenalty(GameState state = GameState.PenaltyAttacking)
    {
        var go = new GameObject("match");
        go.SetActive(false);
        var match = go.AddComponent<global::Game>();
        match._gameState = state;
        global::Game._instance = match;
        EngineObject.Destroy(keeper.GameObject);
        (keeper, gk) = PlaceKeeper(); // takes the match as he starts
    }

    // The computer's kicks face a computer keeper only when the computer plays both sides, and then he guesses
    // as he does at the user's.
    [Theory]
    [InlineData(GameState.PenaltyAttacking, 25, true, 5f, KeeperTemplate.Look)]
    [InlineData(GameState.PenaltyAttacking, 25, false, 2f, KeeperTemplate.PickDefault)]
    [InlineData(GameState.PenaltyAttacking, 26, true, 5f, KeeperTemplate.Dive)]
    [InlineData(GameState.PenaltyAttacking, 26, false, 2f, KeeperTemplate.DiveGround)]
    [InlineData(GameState.PenaltyDefending, 25, true, 5f, KeeperTemplate.Look)]
    [InlineData(GameState.PenaltyDefending, 26, false, 2f, KeeperTemplate.DiveGround)]
    public void APenaltyIsReadOnAQuarterOfDrawsAndOtherwiseDivedTheWrongWayAtOnce(GameState penalty, int bound, bool miss, float height, string state)
    {
        InAPenalty(penalty);
        Kelvanor.Engine.Random.InitState(SeedFor(d => bound == 25 ? d <= 25 : d > 25));

        // Aimed toward his right (-z), a little inside the quarter of the goal.
        gk.SetFocusPoint(keeper.Position + new Vector3(0f, height, -6f), 0.6f, isGoal: !miss, cezBranu: !miss);
        var frames = FramesUntil(state);
        Assert.InRange(frames, 1, 60);
        if (bound == 26)
        {
            Assert.Equal(1, frames);                        // at once
            Assert.True(Anim.GetBool("mirror"));            // away from the ball: to his left
            var record = gk.GetAnimationByHash(Animator.StringToHash(state))!;
            Assert.Equal(0.25f * 27f, gk._proceduralDistance * record.BaseDistanceUnit, 3);
        }
    }

    /// <summary>A read penalty is dived for as far as it goes, but no further than the dive's own full stretch.</summary>
    [Theory]
    [InlineData(6.9f, 2f, KeeperTemplate.DiveGround, 6.9f)]
    [InlineData(12f, 2f, KeeperTemplate.DiveGround, KeeperClips.GroundDiveReach)]
    [InlineData(7.5f, 5f, KeeperTemplate.Dive, 7.5f)]
    [InlineData(12f, 5f, KeeperTemplate.Dive, KeeperClips.DiveReach)]
    public void AReadPenaltyBeyondHisFullStretchIsDivedForOnlyAsFarAsItGoes(float across, float height, string state, float reach)
    {
        InAPenalty();
        Kelvanor.Engine.Random.InitState(SeedFor(d => d <= 25));
        gk.SetFocusPoint(keeper.Position + new Vector3(0f, height, -across), 0.6f, isGoal: true, cezBranu: true);
        Assert.InRange(FramesUntil(state), 1, 60);
        Assert.False(Anim.GetBool("mirror")); // to his right, where the ball goes
        var record = gk.GetAnimationByHash(Animator.StringToHash(state))!;
        Assert.Equal(reach, gk._proceduralDistance * record.BaseDistanceUnit, 3);
    }

    [Theory]
    [InlineData(0.75f, KeeperTemplate.Dive, 4.5f)]
    [InlineData(0.4f, KeeperTemplate.DiveGround, 5f)]
    [InlineData(-1f, KeeperTemplate.Dive, 6f)]
    public void TheUsersDiveGoesByHowFarTheStickIsPushed(float stick, string state, float distance)
    {
        Anim.SetFloat("zAxis", stick);
        gk.JumpRight();
        Assert.True(gk.IsLocked);
        var record = gk.GetAnimationByHash(Animator.StringToHash(state))!;
        Assert.Equal(distance, gk._proceduralDistance * record.BaseDistanceUnit, 3);
        Assert.Equal(1, FramesUntil(state));
        Assert.True(Anim.GetBool("mirror"));
        StepWhileLocked();
        Assert.InRange(keeper.Position.Z, distance - 0.3f, distance + 0.3f); // mirrored: to his left, +z
    }

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    public void TheStealMomentTakesABallOnlyWithinFive(float away, bool taken)
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(away, 0f, 0f);
        game.Step();
        gk.Zakrok();
        Assert.Equal(taken, keeper.HasBall);
        Assert.False(gk.IsLocked);
    }

    /// <summary>
    /// The ball he holds never goes over his line (the box's front face is at x = -99.5 here): in his hands, as
    /// when a pick-up's run-on carries him at his line facing his goal; at his feet, as when a back pass reaches
    /// him running toward it, or in his hands on a run he was still on after taking it off an opponent there. He
    /// stops short and stands still, so he is ready to kick it out.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheBallHeHoldsNeverCrossesHisLine(bool inHands, bool running)
    {
        var ball = BallTemplate.Build();
        keeper.Transform.Rotation = MathX.Euler(0f, 270f, 0f);
        keeper.Transform.Position = new Vector3(inHands ? -99.2f : -96f, 0f, 0f);
        ball.Transform.Position = keeper.Position + new Vector3(-0.5f, 0.25f, 0f);
        game.Step();
        keeper.GiveBall(ball, inHands, true, true);
        if (running)
        {
            gk.SetGkMode(false);
            gk.MovePlayerTo(new Vector3(-106f, 0f, 0f), false, false, null);
        }

        var deepest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            game.Step();
            deepest = MathF.Min(deepest, ball.Position.X);
        }

        Assert.True(keeper.HasBall);
        Assert.True(deepest > -99.5f + StadiumScenes.BallRadius, $"the ball reached x = {deepest}");
        Assert.True(gk.IsReady);
    }

    /// <summary>
    /// A keeper who has the ball at his feet out of keeper mode (a loose ball he took in his area while the user
    /// steered him) and is sent back behind himself goes round on the run: his controller would never hear
    /// that a turn clip had ended, and waiting for one left him stuck on the ball, unable to pass or move,
    /// until half time.
    /// </summary>
    [Fact]
    public void AKeeperWithTheBallAtHisFeetTurnsAndPlaysOn()
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(0.5f, 0.25f, 0f);
        game.Step();
        keeper.GiveBall(ball, false, true, true);
        gk.SetGkMode(false);
        var behind = new Vector3(-97f, 0f, -12f); // about 100 degrees from where he faces
        gk.MovePlayerTo(behind, false, false, null);
        game.Step(60);
        Assert.True(keeper.HasBall);
        Assert.True(gk.CanPass(), "he still cannot play the ball a second later");
        Assert.True(gk.IsMoving(), "he stands on the ball instead of going where he was sent");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAStealBeforeItsMomentUnlocksHim(bool penaltyCatch)
    {
        var ball = BallTemplate.Build();
        ball.Transform.Position = keeper.Position + new Vector3(2f, 0.3f, 0f);
        game.Step();
        if (penaltyCatch)
        {
            gk.GrabBall(0.3f); // the ground catch after a stopped penalty
        }
        else
        {
            gk.DoPickFromGround();
        }

        Assert.True(gk.IsLocked);
        Assert.InRange(FramesUntil(KeeperTemplate.PickGroundStop), 1, 5);
        Anim.SetTrigger("forcestop"); // cut short before the pick-up moment
        game.Step(30);
        Assert.False(InState(KeeperTemplate.PickGroundStop));
        Assert.False(keeper.HasBall);
        Assert.False(gk.IsLocked);
    }
}

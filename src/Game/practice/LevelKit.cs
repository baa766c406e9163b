using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// What every level does alike: the standard set-up of its sides, camera, controls and bubbles, its
/// restart and play, and the end of an attempt. Levels call the steps they follow and do the rest themselves.
/// </summary>
public static class LevelKit
{
    /// <summary>Where the hint bubble stands when a level sets it up.</summary>
    public static readonly Vector2 HintPosition = PratciseGame.HintPosition;

    /// <summary>The standard delay before the user's footballer stops after an attempt.</summary>
    public const float StopDelay = 0.15f;

    /// <summary>The controls as the level sheets give them: six digits pass/shoot/special/jump left/jump right/move.</summary>
    public readonly record struct Controls(bool Pass, bool Shoot, bool Special, bool JumpLeft, bool JumpRight, bool Move)
    {
        /// <summary>Reads "1/1/1/0/0/1".</summary>
        public static Controls Parse(string digits)
        {
            var d = digits.Split('/');
            if (d.Length != 6)
            {
                throw new ArgumentException($"controls \"{digits}\" need six digits", nameof(digits));
            }

            return new Controls(d[0] == "1", d[1] == "1", d[2] == "1", d[3] == "1", d[4] == "1", d[5] == "1");
        }

        public void ApplyTo(PlayerInputManager? c) => c?.SetupControls(Pass, Shoot, Special, JumpLeft, JumpRight, Move);
    }

    /// <summary>
    /// One footballer per position, a copy of the controller's template under the side's object, numbered
    /// 1, 2, … in order, in the user's or the opponents' kit; the side's players become the array.
    /// </summary>
    public static SoccerPlayer[] Spawn(PratciseGame game, Transform[]? positions, Team team, bool user, int firstNumber = 1)
    {
        var list = new SoccerPlayer[positions?.Length ?? 0];
        for (int i = 0; i < list.Length; i++)
        {
            var p = SpawnOne(game, positions![i], team, user, firstNumber + i);
            list[i] = p;
        }

        team.players = list;
        return list;
    }

    /// <summary>One footballer of the controller's template at a position, in the side's kit.</summary>
    public static SoccerPlayer SpawnOne(PratciseGame game, Transform? at, Team team, bool user, int number, SoccerPlayer? template = null)
    {
        var source = template ?? game.PlayerPrefab ?? throw new InvalidOperationException("the practice scene has no footballer template");
        var p = EngineObject.Instantiate(source, team.Transform, false);
        p.SetupDataPratcise(team, number);
        Dress(game, p, user);
        if (at)
        {
            Place(p, at!);
        }

        return p;
    }

    /// <summary>One footballer of the user's (shirt 1) at <paramref name="at"/>, nobody on the other side, both sides set up as standard.</summary>
    public static SoccerPlayer SpawnAlone(PratciseGame game, Transform? at, Team user, Team opponents)
    {
        var p = SpawnOne(game, at, user, true, 1);
        user.players = [p];
        opponents.players = [];
        StandardSides(user, opponents);
        return p;
    }

    /// <summary>The user's side wears the enemy material with the career team's home kit, the others the away kit.</summary>
    public static void Dress(PratciseGame game, BallOwner p, bool user)
    {
        var m = user ? game.EnemyPlayerMaterial : game.PlayerMaterial;
        if (m is not null)
        {
            p.SetMaterialTexture(m, user ? game.EnemyPlayerTexture : game.PlayerTexture);
        }
    }

    /// <summary>Standard sides: the user's home on the left, the opponents away on the right.</summary>
    public static void StandardSides(Team user, Team? opponents)
    {
        user.Setup(0, TeamSide.Home, FieldSide.Left);
        opponents?.Setup(1, TeamSide.Away, FieldSide.Right);
    }

    /// <summary>The first footballer takes the ball (when given), user control, his arrow, the tackler ring and the marker.</summary>
    public static PlayerSelector? TakeControl(PratciseGame game, SoccerPlayer first, Ball? ball)
    {
        if (ball)
        {
            first.GiveBall(ball);
        }

        first.SetIsPlayerControlled(true);
        first.Controller?.EnableArrow(true);
        first.Controller?.indicators?.SetIsTackler(true);
        var selector = game.PlayerSelector;
        selector?.SetAnchor(first.Controller?.selectorTransform);
        return selector;
    }

    /// <summary>
    /// The main camera's follow component in the level's mode, following <paramref name="target"/> when given.
    /// The camera sets itself up in the play view on its first frame, which may come before the level exists,
    /// so a view that differs is switched to here; applying a mode points the camera at the ball, so the
    /// level's own target is set after it.
    /// </summary>
    public static CameraFollowTarget? Camera(int mode, Transform? target = null)
    {
        var cam = Kelvanor.Engine.Camera.Main is { } c && c ? c.GetComponent<CameraFollowTarget>() : null;
        if (cam is null)
        {
            return null;
        }

        cam.Setup(mode);
        if (cam.CurrentIndex != mode)
        {
            cam.SwitchCameraMode(mode);
        }

        if (target)
        {
            cam.target = target;
            cam.ForceUpdate();
        }

        return cam;
    }

    /// <summary>The level's buttons, the controller that the input drives, both sides and the controlled footballer.</summary>
    public static PlayerInputManager? SetupControls(PratciseGame game, Controls controls, SoccerPlayer? first, Team? user, Team? opponents, bool withTeams = true)
    {
        controls.ApplyTo(game.GameControls);
        var input = PlayerInputManager.instance;
        if (input && first)
        {
            input!.SetCurrentController(first!.Controller, true);
        }

        if (withTeams)
        {
            input?.SetTeams(user, opponents);
        }

        if (first)
        {
            game.ControlledPlayer = first;
        }

        return input;
    }

    /// <summary>Characters a bubble line holds before it breaks; bubbles size themselves to their text.</summary>
    public const int BubbleLineLength = 36;

    /// <summary>The drill's long description, or "Empty"; split levels break it into lines at every '|'.</summary>
    public static string Description(PratciseDefinition? def, bool split)
    {
        string text = def?.DescriptionLong ?? "";
        if (string.IsNullOrEmpty(text))
        {
            return PratciseData.EmptyLongDesc;
        }

        return Wrap(split ? string.Join("\n", text.Split('|')) : text);
    }

    /// <summary>Breaks a bubble's text at spaces into lines of at most <see cref="BubbleLineLength"/> characters, keeping its own breaks.</summary>
    public static string Wrap(string text, int lineLength = BubbleLineLength)
    {
        var sb = new System.Text.StringBuilder(text.Length + 8);
        foreach (string paragraph in text.Split('\n'))
        {
            if (sb.Length > 0)
            {
                sb.Append('\n');
            }

            int line = 0;
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line > 0 && line + 1 + word.Length > lineLength)
                {
                    sb.Append('\n');
                    line = 0;
                }
                else if (line > 0)
                {
                    sb.Append(' ');
                    line++;
                }

                sb.Append(word);
                line += word.Length;
            }
        }

        return sb.ToString();
    }

    /// <summary>The description bubble shown at the level's focus point.</summary>
    public static void DescriptionBubble(PratciseGame game, PratciseDefinition? def, RectTransform? focus, bool split = false)
    {
        if (game.Bubble is not { } bubble || !bubble)
        {
            return;
        }

        bubble.Show();
        var at = focus ? bubble.TransformPos(focus!.Position) : Vector2.Zero;
        if (string.IsNullOrEmpty(def?.DescriptionLong))
        {
            at = focus ? focus!.AnchoredPosition : Vector2.Zero;
        }

        bubble.Setup(Description(def, split), at, true, PratciseBubbleDirection.LeftBottom, false);
    }

    /// <summary>The hint bubble hidden and holding a text (by default the description) at its corner.</summary>
    public static void HintBubble(PratciseGame game, string text)
    {
        if (game.HintBubble is not { } hint || !hint)
        {
            return;
        }

        hint.Hide();
        hint.Setup(Wrap(text), HintPosition, false, PratciseBubbleDirection.TopLeft, false);
    }

    /// <summary>A footballer on his spot, facing the spot's yaw.</summary>
    public static void Place(BallOwner p, Transform spot)
    {
        p.SetPosition(spot.Position, true);
        p.SetAngle(spot.EulerAngles.Y);
    }

    /// <summary>Standard restart, first part: input off, the description up, the hint hidden.</summary>
    public static void FirstRestart(PratciseGame game, bool hideHint)
    {
        SetInput(false);
        game.Bubble?.Show();
        if (hideHint)
        {
            game.HintBubble?.Hide();
        }
    }

    /// <summary>The same for a level with the joystick handler: the controls window up with its stick off as well.</summary>
    public static void FirstRestartWithStick(PratciseGame game, bool hideHint)
    {
        game.GameControls?.Show();
        SetInput(game, false);
        FirstRestart(game, hideHint);
    }

    /// <summary>Standard play: the description goes, input comes on.</summary>
    public static void Play(PratciseGame game)
    {
        if (game.Bubble is { } b && b && !b.IsHidden)
        {
            b.Hide();
        }

        SetInput(true);
    }

    public static void SetInput(bool on)
    {
        if (PlayerInputManager.instance is { } i && i)
        {
            i.inputEnabled = on;
        }
    }

    /// <summary>Levels with the joystick handler switch the controls window and its stick together.</summary>
    public static void SetInput(PratciseGame game, bool on)
    {
        if (game.GameControls is not { } c || !c)
        {
            SetInput(on);
            return;
        }

        c.inputEnabled = on;
        if (c.joystick)
        {
            c.joystick!.inputEnabled = on;
        }
    }

    /// <summary>
    /// Standard end of an attempt: once per attempt (the blocking flag), input off, the report, blocked.
    /// False when the attempt was already decided.
    /// </summary>
    public static bool End(PratciseGame? game, ref bool block, bool success)
    {
        if (block)
        {
            return false;
        }

        SetInput(false);
        if (game)
        {
            if (success)
            {
                game!.PratciseSuccess();
            }
            else
            {
                game!.PratciseFailed();
            }
        }

        block = true;
        return true;
    }

    /// <summary>Standard play of a level with the joystick handler: the description goes, the controls and their stick come on.</summary>
    public static void PlayWithStick(PratciseGame game, ref bool block)
    {
        Play(game);
        SetInput(game, true);
        block = false;
    }

    /// <summary>
    /// The end of an attempt in a level with the joystick handler: once per attempt, the footballer runs on
    /// for <paramref name="stopDelay"/>, the controls and their stick go off, then the report.
    /// </summary>
    public static bool EndWithStick(PratciseGame? game, ref bool block, bool success, SoccerPlayer? footballer, float stopDelay)
    {
        if (block)
        {
            return false;
        }

        footballer?.Controller?.StopCharacterAfter(stopDelay, false);
        if (game)
        {
            SetInput(game!, false);
        }

        return End(game, ref block, success);
    }

    /// <summary>A whole shift from -<paramref name="max"/> to <paramref name="max"/>, drawn again while it equals the one before.</summary>
    public static int DrawShift(ref int? previous, int max)
    {
        int d;
        do
        {
            d = Kelvanor.Engine.Random.Range(-max, max + 1);
        }
        while (previous == d);
        previous = d;
        return d;
    }

    /// <summary>Puts the ball back with its first holder when nobody holds it.</summary>
    public static void ReturnBall(Ball? ball, BallOwner holder)
    {
        if (ball && !ball!.HasOwner)
        {
            ball.Stop();
            holder.GiveBall(ball);
        }
    }
}

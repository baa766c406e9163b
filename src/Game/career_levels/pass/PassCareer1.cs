using System.Numerics;
using Kelvanor.Engine;

/// <summary>Pass level: pass through the gate between two footballers.</summary>
public class PassCareer1 : PassLevel
{
    /// <summary>The gate's code.</summary>
    public const int GateCode = -2;

    /// <summary>The red lines' code: touching one fails.</summary>
    public const int LineCode = -1;

    /// <summary>Half the gate's width along z.</summary>
    public const float GateHalfWidth = 6f;

    /// <summary>The red lines close the width out to here, either side.</summary>
    public const float LineEnd = 50f;

    /// <summary>Where the gate stands for the second objective; from the third on it stands as far the other way.</summary>
    public const float GateShift = 7.5f;

    /// <summary>The red lines' trigger height and thickness.</summary>
    public const float LineHeight = 10f;

    public const float LineThickness = 0.5f;

    public PratciseCheckpoint? gateCp;
    public PratciseCheckpoint? middleLineTop;
    public PratciseCheckpoint? middleLineBottom;

    /// <summary>A failure was reported in this attempt.</summary>
    public bool fail;

    /// <summary>The ball is inside a spot zone.</summary>
    public bool ballInside;

    /// <summary>The gate's centre along z for a number of objectives met.</summary>
    public static float GateZ(int objectives) => objectives switch
    {
        0 => 0f,
        1 => GateShift,
        _ => -GateShift,
    };

    public override void Init(PratciseDefinition def) => InitPassers(def, PassKit.PassAndMove);

    /// <summary>The camera holds both spots and the gate's whole run between them.</summary>
    protected override Vector3[] FramedPoints() =>
        [.. base.FramedPoints(), new Vector3(0f, 0f, GateShift + GateHalfWidth), new Vector3(0f, 0f, -GateShift - GateHalfWidth)];

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        SpotsGreen();
        ballFree = false;
        fail = false;
        ballInside = true;
        GiveBallToPasser();
        RestartPlayerPosition();
        SetMiddle();
    }

    /// <summary>The gate and the two red lines for the objectives met so far; the gate white, the lines red.</summary>
    public void SetMiddle()
    {
        float z = GateZ(_pratcise ? _pratcise!.ActualObjectives : 0);
        if (gateCp)
        {
            gateCp!.Transform.Position = new Vector3(0f, 0f, z);
            gateCp.WhiteColors();
        }

        float top = z + GateHalfWidth;
        PlaceLine(middleLineTop, top, LineEnd);
        PlaceLine(middleLineBottom, -LineEnd, z - GateHalfWidth);
    }

    /// <summary>A red line on x = 0 from <paramref name="from"/> to <paramref name="to"/> along z.</summary>
    private static void PlaceLine(PratciseCheckpoint? line, float from, float to)
    {
        if (!line)
        {
            return;
        }

        float length = to - from;
        line!.Transform.Position = new Vector3(0f, 0f, from + length * 0.5f);
        line.SetSize(length, LineHeight, LineThickness);
        line.RedColors();
    }

    protected override void Update()
    {
        if (!b || fail || blocked)
        {
            return;
        }

        // Whoever holds it wins, the passer who fetched it back too; a loose ball lying in a spot waits there.
        PassKit.Judge(this, b!, ref ballFree, looseFails: !ballInside);
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blocked)
        {
            return;
        }

        if (checkpoint.IntData >= 0)
        {
            if (PassKit.IsBall(b, obj))
            {
                ballInside = true;
            }
        }
        else if (checkpoint.IntData == GateCode)
        {
            checkpoint.GreenColors(false);
        }
        else if (checkpoint.IntData == LineCode)
        {
            Fail();
        }
    }

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blocked || checkpoint.IntData < 0)
        {
            return;
        }

        if (PassKit.IsBall(b, obj))
        {
            ballInside = false;
        }
        else if (PassKit.IndexOf(_player, obj) == checkpoint.IntData)
        {
            Fail();
            checkpoint.RedColors();
        }
    }

    public override void Success()
    {
        if (!Report(true))
        {
            return;
        }

        firstPlayerBall = !firstPlayerBall;
        StopPlayers();
        fail = false;
    }

    public override void Fail()
    {
        if (!Report(false))
        {
            return;
        }

        gateCp?.RedColors();
        StopPlayers();
        fail = true;
    }
}

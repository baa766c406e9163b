/*
 * Presents a goal in a banner whose parts appear one after another. SetScorer comes first and
 * clears the assist flag, SetAssister sets it when there is an assist, and Show resets the parts,
 * restarts the timer and enables the canvases. Update derives each alpha and scale from that
 * timer, and separately turns the gradient light until Hide.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The goal banner: the scorer, an own-goal mark, the assister, built up in timed stages.</summary>
public class GoalScorer : UIBehaviour
{
    public const string ScorerNameFormat = "{0}    {1}";
    public const string ScorerNameFormatOwn = "{0}    {1} ({2})";
    public const string AssisterNameFormat = "{0}    {1}";

    /// <summary>
    /// Empty between uses: a line is appended and SetText takes it and clears the builder. Being
    /// static it is shared by all banners, so two lines must not be built at the same time.
    /// </summary>
    internal static readonly StringBuilder sb = new(32);

    public Canvas? mainCanvas;
    public Canvas? bgCanvas;
    public Text? scorerName;
    public Image? teamLogo;
    public Transform? goalsBg;
    public Text? goalsText;
    public Transform? gradientParent;
    public Image? gradient;
    public float animSpeed = 3f;
    public float timer;
    public bool showAnim;
    public bool gradientActive;

    internal bool _assisterAnim;

    /// <summary>
    /// True from Show until the last stage is complete; the canvases stay enabled after that, until
    /// Hide.
    /// </summary>
    public bool IsShowing => showAnim;

    public void SetScorer(Sprite? logo, TeamPlayerDefinition playerDef, bool ownGoal) =>
        SetScorerLine(logo, playerDef.JerseyNumber, FullName(playerDef), ownGoal);

    private static string FullName(TeamPlayerDefinition p) => p.FirstName.ToUpperInvariant() + " " + p.LastName.ToUpperInvariant();

    private void SetScorerLine(Sprite? logo, int jersey, string name, bool ownGoal)
    {
        // Keeps the assist of an earlier goal from showing again. For the same reason SetAssister
        // has to be called after this, or its stages are skipped.
        _assisterAnim = false;
        if (ownGoal)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, ScorerNameFormatOwn, jersey, name, Loc.Get("game_goal_own", "Not Translated"));
        }
        else
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, ScorerNameFormat, jersey, name);
        }

        SetText(scorerName);
        if (teamLogo is { } l && l)
        {
            l.Sprite = logo;
        }
    }

    private static void SetText(Text? t)
    {
        if (t is not null && t)
        {
            t.Value = sb.ToString();
        }

        // Cleared even when the text is missing, otherwise the next line would begin with this
        // one.
        sb.Clear();
    }

    private static void SetAlpha(Graphic? g, float a)
    {
        if (g is not null && g)
        {
            g.Color = g.Color with { A = a };
        }
    }

    public void SetScorer(Sprite? logo, int jersey, string name, bool ownGoal) => SetScorerLine(logo, jersey, name.ToUpperInvariant(), ownGoal);

    public void SetAssister(Sprite? logo, TeamPlayerDefinition playerDef)
    {
        _ = logo;
        _assisterAnim = true;
        sb.AppendFormat(CultureInfo.InvariantCulture, AssisterNameFormat, Loc.Get("game_goal_assister", "Not Translated"), FullName(playerDef));
        SetText(goalsText);
    }

    /// <summary>Stages of the build-up, in units of the timer: logo, background, scorer, then the assist.</summary>
    private const float StageCount = 3f;
    /// <summary>
    /// The timer value that ends a build-up with an assist, two stages longer than without. At an
    /// animSpeed of 3 that is about 1.7 seconds rather than 1.
    /// </summary>
    private const float AssistStageCount = 5f;

    public void Show()
    {
        SetAlpha(teamLogo, 1f);
        SetAlpha(scorerName, 0f);
        SetAlpha(goalsText, 0f);
        if (goalsBg is { } gb && gb)
        {
            // Flattened in height here, and the main background in width below, so that each
            // unfolds along its own axis as Update scales it from 0 to 1.
            gb.LocalScale = new Vector3(1f, 0f, 1f);
        }

        if (bgCanvas is { } bg && bg)
        {
            bg.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        }

        timer = 0f;
        showAnim = true;
        if (gradientParent is { } gp && gp)
        {
            gp.LocalEulerAngles = new Vector3(0f, 0f, -180f);
            if (gradient is { } gr && gr)
            {
                gr.Color = new Color(1f, 1f, 1f, 0f);
            }

            gradientActive = true;
        }
        else
        {
            gradientActive = false;
        }

        if (bgCanvas is { } b && b)
        {
            b.Enabled = true;
        }

        if (mainCanvas is { } m && m)
        {
            m.Enabled = true;
        }
    }

    public void Hide()
    {
        if (bgCanvas is { } b && b)
        {
            b.Enabled = false;
        }

        if (mainCanvas is { } m && m)
        {
            m.Enabled = false;
        }

        gradientActive = false;
    }

    /// <summary>Builds the banner up and turns the light.</summary>
    protected override void Update()
    {
        if (showAnim && animSpeed > 0f)
        {
            timer += Time.DeltaTime * animSpeed;
            SetAlpha(teamLogo, MathF.Min(timer, 1f));
            if (timer >= 1f && bgCanvas is { } bg && bg)
            {
                bg.Transform.LocalScale = new Vector3(Math.Clamp(timer - 1f, 0f, 1f), 1f, 1f);
            }

            if (timer >= 2f)
            {
                // Each stage subtracts its own start to get a range of 0 to 1: a timer of 2.4
                // gives the scorer an alpha of 0.4.
                SetAlpha(scorerName, Math.Clamp(timer - 2f, 0f, 1f));
            }

            if (_assisterAnim)
            {
                if (timer >= 3f && goalsBg is { } gb && gb)
                {
                    gb.LocalScale = new Vector3(1f, Math.Clamp(timer - 3f, 0f, 1f), 1f);
                }

                if (timer >= 4f)
                {
                    SetAlpha(goalsText, Math.Clamp(timer - 4f, 0f, 1f));
                }
            }

            // Tested after the stages are applied, so even a long frame that jumps past the end
            // has already clamped each part to its final value.
            if (timer >= (_assisterAnim ? AssistStageCount : StageCount))
            {
                showAnim = false;
            }
        }

        if (gradientActive && gradientParent is { } gp && gp)
        {
            // One degree a frame, whatever the frame time.
            float z = gp.LocalEulerAngles.Z - 1f;
            // Keeps the angle above 0 and at most 360: a step from 1 gives 0, which becomes 360.
            // The start of -180 becomes 179 after one step, whether it is read back as -180 or as
            // 180.
            if (z <= 0f)
            {
                z += 360f;
            }

            gp.LocalEulerAngles = new Vector3(0f, 0f, z);
            if (gradient is { } gr && gr)
            {
                gr.Color = new Color(1f, 1f, 1f, GradientAlpha(z));
            }
        }
    }

    /// <summary>The light's alpha at a turn of <paramref name="z"/> degrees (0..360).</summary>
    public static float GradientAlpha(float z)
    {
        // Full brightness covers the arc from 330 through 0 to 45 degrees.
        if (z > 330f || z < 45f)
        {
            return 1f;
        }

        // Falls evenly from 1 at 45 degrees to 0 at 160, so 102.5 gives 0.5.
        if (z < 160f)
        {
            return (160f - z) / 115f;
        }

        // Reaches 1 at 330 degrees, where it joins the bright arc; 285 gives 0.5 and 240 gives 0.
        return 1f - (330f - z) / 90f;
    }
}

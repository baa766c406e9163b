/*
 * Builds the group tables from real nations and made-up scores. For each group Build takes the
 * next four nations, has Play work out a sorted table, has Frame make the titled panel, and adds
 * one Row per team, which TarnwickTableRow.Setup then fills. Columns and Shares drive both the
 * heading line and the rows, which keeps the two laid out alike. One random source runs through
 * all groups, so their order affects the scores.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The group tables of a group stage, which no mode of the game starts: two groups of four nations
/// after three rounds of invented results, the user's nation lit in the season colour, one group's frame glowing.
/// </summary>
public static class GroupTablesLab
{
    public const string SceneName = "GroupTables";

    public const int Groups = 2;
    public const int TeamsPerGroup = 4;
    public const float RowHeight = 64f;

    /// <summary>
    /// Row hands its labels out by position in this list, and Shares runs parallel to it, so a
    /// column added or moved here must be changed in all three places. Index 1, without a heading,
    /// is the flag and club name.
    /// </summary>
    private static readonly string[] Columns = { "#", "", "P", "W", "D", "L", "GF", "GA", "GD", "PTS" };
    private static readonly float[] Shares = { 0.6f, 4.4f, 0.7f, 0.7f, 0.7f, 0.7f, 0.8f, 0.8f, 0.9f, 0.9f };

    public static void Build()
    {
        var canvas = ThemeLab.Canvas("lab canvas");
        Ui.Image(canvas, "backdrop", null, Theme.Backdrop);
        LabStage.Screen("Group tables", "Two groups of a group stage after three rounds; the user's nation is lit.");
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).Take(Groups * TeamsPerGroup).ToList();
        // The fixed seed gives the same results on each run.
        var random = new RandomSource(5);
        int myTeam = nations.Count > 0 ? nations[0].ID : 0;
        // Only full groups are shown: with 7 nations the first group needs 4 and is built, the
        // second needs 8 and ends the loop. With none, the loop never runs and the myTeam value of
        // 0 goes unused.
        for (int g = 0; g < Groups && (g + 1) * TeamsPerGroup <= nations.Count; g++)
        {
            var members = nations.Skip(g * TeamsPerGroup).Take(TeamsPerGroup).ToList();
            var table = Play(members.Select(t => t.ID).ToList(), random);
            // The centres lie 940 apart and a frame is 900 wide, which leaves 40 between them.
            // Every index after 0 gets the right-hand spot, so a third group would cover the
            // second.
            var frame = Frame(canvas, g, new Vector2(g == 0 ? -470f : 470f, -20f));
            frame.SetGroupNum(g + 1);
            frame.SetGlow(g == 0);
            int place = 1;
            foreach (var team in table)
            {
                var row = Row(frame.RowsParent!);
                // The table is sorted by result and members is not, so the definition is found by
                // ID rather than by position.
                row.Setup(place++, team, members.First(t => t.ID == team.ClubId), team.ClubId == myTeam);
            }
        }
    }

    /// <summary>Every pair once, with invented scores; the table in order of points, then goal difference.</summary>
    private static List<SeasonProgressTeam> Play(List<int> ids, RandomSource random)
    {
        var teams = ids.Select(id => new SeasonProgressTeam(id)).ToList();
        for (int a = 0; a < ids.Count; a++)
        {
            // Starting at a + 1 avoids replays and games against oneself: four teams give 3 + 2 +
            // 1 = 6 games, three for each team.
            for (int b = a + 1; b < ids.Count; b++)
            {
                var game = new SeasonScheduleGame(1, ids[a], ids[b]);
                game.SetScore(random.Range(0, 4), random.Range(0, 3));
                // Both sides must be given the same game, or the wins and losses of the table
                // would not match up.
                teams[a].ApplyGame(game);
                teams[b].ApplyGame(game);
            }
        }

        // Goals scored settle a tie on points and goal difference. Teams still level keep the
        // order of ids, as the sort is stable.
        return teams.OrderByDescending(t => t.NumPoints).ThenByDescending(t => t.GoalDiff).ThenByDescending(t => t.GoalsForward).ToList();
    }

    private static TarnwickGroup Frame(RectTransform canvas, int index, Vector2 at)
    {
        var root = Ui.Placed(canvas, "group " + index, new Vector2(0.5f), at, new Vector2(900f, 560f));
        var glow = Ui.Image(root, "glow", ThemeArt.Outline(Theme.PanelRadius, 6f), LabStage.Accent);
        // Negative insets push the outline 8 units beyond the panel, so it shows as a frame around
        // it.
        glow.RectTransform.Stretch(-8f, -8f, -8f, -8f);
        var panel = Panels.Panel(root, "panel");
        Ui.Column(panel, Theme.GapSmall, new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap));
        var head = Ui.Rect(panel, "head");
        Ui.Height(head, 64f);
        Ui.Row(head, Theme.Gap);
        var triangle = Ui.Icon(head, Icon.ArrowRight, Theme.TextSecondary, 36f);
        // The right-pointing arrow turned by -90 degrees points down.
        triangle.RectTransform.LocalRotation = MathX.Euler(0f, 0f, -90f);
        var name = Ui.Label(head, "", Theme.Heading.WithColor(LabStage.Accent));
        Ui.Share(name.RectTransform);
        var columns = Ui.Rect(panel, "columns");
        Ui.Height(columns, 44f);
        Ui.Row(columns, Theme.GapSmall);
        for (int i = 0; i < Columns.Length; i++)
        {
            Ui.Share(Ui.Label(columns, Columns[i], Theme.Caption, i == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter).RectTransform, Shares[i]);
        }

        var rows = Ui.Rect(panel, "rows");
        Ui.Column(rows, 2f);
        // Four rows of 64 plus 2 of spacing each make 264.
        Ui.Height(rows, TeamsPerGroup * (RowHeight + 2f));
        return root.GameObject.AddComponent(new TarnwickGroup { rowsParent = rows, glow = glow, groupName = name, triangle = triangle.RectTransform });
    }

    private static TarnwickTableRow Row(RectTransform parent)
    {
        var root = Ui.Rect(parent, "row");
        Ui.Height(root, RowHeight);
        // Setup later changes this fill's colour: the user's row turns black, the others keep the
        // colour and change alpha.
        var bg = Ui.Fill(root, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelRaised);
        Ui.Row(root, Theme.GapSmall, new Padding(Theme.GapSmall, Theme.GapSmall, 0f, 0f));
        var texts = new Text[Columns.Length];
        Image? logo = null;
        for (int i = 0; i < Columns.Length; i++)
        {
            if (i == 1)
            {
                // The club cell nests the flag and the name in one rect that takes the whole 4.4
                // share, so the columns after it stay in line with the headings. The name label
                // still goes into texts[1].
                var club = Ui.Rect(root, "club");
                Ui.Share(club, Shares[i]);
                Ui.Row(club, Theme.GapSmall);
                logo = Ui.Image(club, "logo", null, Color.White);
                Ui.Fixed(logo.RectTransform, 60f, 40f);
                logo.PreserveAspect = true;
                texts[i] = Ui.Label(club, "", Theme.BodyStrong);
                Ui.Share(texts[i].RectTransform);
                continue;
            }

            texts[i] = Ui.Label(root, "", i == Columns.Length - 1 ? Theme.BodyStrong : Theme.Body, TextAnchor.MiddleCenter);
            Ui.Share(texts[i].RectTransform, Shares[i]);
        }

        // The indices follow Columns, where draws come before losses.
        return root.GameObject.AddComponent(new TarnwickTableRow
        {
            bg = bg,
            logo = logo,
            num = texts[0],
            clubName = texts[1],
            matchesPlayed = texts[2],
            wins = texts[3],
            draws = texts[4],
            loses = texts[5],
            goalsForward = texts[6],
            goalsAgainst = texts[7],
            goalDiff = texts[8],
            points = texts[9],
        });
    }
}

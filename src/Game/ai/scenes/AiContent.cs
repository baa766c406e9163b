using System.Numerics;
using System.Text.Json;
using Kelvanor.Engine;

/// <summary>
/// Formations, AI tuning and the AI's pitch grid. Formations and tuning are JSON under content/
/// (formations/, ai/); the grid is built here for the match scene.
/// </summary>
public static class AiContent
{
    /// <summary>Columns of the grid along the pitch's length; the AI's constants expect this size.</summary>
    public const int GridColumns = 43;

    /// <summary>Rows of the grid across the pitch.</summary>
    public const int GridRows = 25;

    /// <summary>The playing field the grid covers, centred on the origin.</summary>
    public static readonly Vector3 FieldSize = new(200f, 1f, 100f);

    /// <summary>
    /// The goal mouth's rows. The goal is 27 wide (z ±13.5) and a row 4 deep, so rows 9 to 15 cover it; a shot
    /// at the outer rows aims 12 from the middle, just inside a post.
    /// </summary>
    public const int GoalRowFirst = 9;

    public const int GoalRowLast = 15;

    /// <summary>The reference cells of each goal: the middle of the goal mouth.</summary>
    public const int HomeGoalRefPoint = 0 + (12 * GridColumns);

    public const int AwayGoalRefPoint = (GridColumns - 1) + (12 * GridColumns);

    /// <summary>The most cells a footballer's move area may span (his query buffer's size).</summary>
    public const int MaxMoveAreaCells = AIController.QueryBufferSize;

    public const string DefaultFormationName = "4-3-3";
    public const string FormationsFolder = "Formations/";
    public const string DefaultFormationPath = FormationsFolder + DefaultFormationName;
    public const string SettingsPath = "AI/settings";

    private const string FormationFile = "formations/" + DefaultFormationName + ".json";
    private const string SettingsFile = "ai/settings.json";

    /// <summary>Registers the formation and the tuning by their resource paths.</summary>
    public static void Register(Host host)
    {
        _ = host;
        Resources.Register(DefaultFormationPath, () => LoadFormation(FormationFile));
        Resources.Register(SettingsPath, () => LoadSettings(SettingsFile));
        KeeperTemplate.Register();
    }

    /// <summary>The formation the match plays with.</summary>
    public static FormationSO DefaultFormation =>
        Resources.Load<FormationSO>(DefaultFormationPath) ?? throw new ContentException(FormationFile, "file", "is not registered");

    /// <summary>The home goal's cells (column 0) and the away goal's (the last column), rows of the goal mouth.</summary>
    public static int[] GoalCells(bool away)
    {
        var cells = new int[GoalRowLast - GoalRowFirst + 1];
        var x = away ? GridColumns - 1 : 0;
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = x + ((GoalRowFirst + i) * GridColumns);
        }

        return cells;
    }

    /// <summary>
    /// Adds the AI's grid to a scene object centred on the pitch: a switched-off box that only measures
    /// the field (scale 1, no centre offset), the goal cells and the reference cells.
    /// </summary>
    public static RegionFactory AddRegionFactory(GameObject go)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = FieldSize;
        box.IsTrigger = true;
        box.Enabled = false;
        var f = go.AddComponent<RegionFactory>();
        f.fieldCollider = box;
        f.numRegionsX = GridColumns;
        f.numRegionsY = GridRows;
        f.homeGoalRegionIndexes = GoalCells(false);
        f.awayGoalRegionIndexes = GoalCells(true);
        f.homeGoalRefPoint = HomeGoalRefPoint;
        f.awayGoalRefPoint = AwayGoalRefPoint;
        return f;
    }

    /// <summary>Adds the scene's AI component with the tuning from content/ai.</summary>
    public static AI AddAI(GameObject go)
    {
        var data = Resources.Load<AiTuning>(SettingsPath) ?? throw new ContentException(SettingsFile, "file", "is not registered");
        var ai = go.AddComponent<AI>();
        data.ApplyTo(ai);
        return ai;
    }

    internal static FormationSO LoadFormation(string file)
    {
        using var doc = ContentFiles.ReadJson(file);
        var slots = doc.RootElement.GetProperty("slots");
        var list = new List<FormationPosition>();
        var keepers = 0;
        var lines = new HashSet<PlayerRolePosition>();
        var n = 0;
        foreach (var s in slots.EnumerateArray())
        {
            var record = "slot " + n;
            var role = ParseRole(file, record, s.GetProperty("role").GetString() ?? "");
            var attack = Cell(file, record, s.GetProperty("attack"));
            var defense = Cell(file, record, s.GetProperty("defense"));
            var move = s.GetProperty("move");
            var start = Cell(file, record, move[0]);
            var end = Cell(file, record, move[1]);
            var area = (Math.Abs((end % GridColumns) - (start % GridColumns)) + 1) * (Math.Abs((end / GridColumns) - (start / GridColumns)) + 1);
            if (area > MaxMoveAreaCells)
            {
                throw new ContentException(file, record, $"move area of {area} cells is larger than {MaxMoveAreaCells}");
            }

            if (role.position == PlayerRolePosition.Goalkeeper)
            {
                keepers++;
            }

            lines.Add(role.position);
            list.Add(new FormationPosition(attack, defense, start, end, role));
            n++;
        }

        if (list.Count != 11 || keepers != 1 || !lines.Contains(PlayerRolePosition.Midfielder) || !lines.Contains(PlayerRolePosition.Attacker))
        {
            throw new ContentException(file, "slots", "needs 11 slots with one goalkeeper and at least one midfielder and one attacker");
        }

        if (list[^1].role.position == PlayerRolePosition.Goalkeeper)
        {
            throw new ContentException(file, "slots", "the last slot takes kick-offs and corners and cannot be the goalkeeper");
        }

        var f = ScriptableAsset.CreateInstance<FormationSO>();
        f.Name = doc.RootElement.TryGetProperty("name", out var nm) ? nm.GetString() ?? DefaultFormationName : DefaultFormationName;
        f.positions = list.ToArray();
        return f;
    }

    internal static AiTuning LoadSettings(string file)
    {
        using var doc = ContentFiles.ReadJson(file);
        var root = doc.RootElement;
        var t = new AiTuning
        {
            UpdateFrameTimeout = Int(root, "updateFrameTimeout", 1),
            UseSkipUpdateBall = Bool(root, "useSkipUpdateBall", false),
            SkipUpdateBallDistance = Int(root, "skipUpdateBallDistance", 7),
            NumBestRegions = Int(root, "numBestRegions", 3),
            DefaultSettings = root.TryGetProperty("defaultSettings", out var d) ? Asset(file, "defaultSettings", d) : null,
        };
        if (t.NumBestRegions < 3)
        {
            throw new ContentException(file, "numBestRegions", "must be at least 3");
        }

        if (t.UpdateFrameTimeout < 1)
        {
            throw new ContentException(file, "updateFrameTimeout", "must be at least 1");
        }

        var positions = new List<AIPositionSetting>();
        if (root.TryGetProperty("positions", out var ps))
        {
            var i = 0;
            foreach (var p in ps.EnumerateArray())
            {
                var record = "positions " + i++;
                var role = ParseRole(file, record, p.GetProperty("role").GetString() ?? "");
                positions.Add(new AIPositionSetting
                {
                    position = role.position,
                    side = role.side,
                    settings = p.TryGetProperty("settings", out var s) ? Asset(file, record, s) : null,
                });
            }
        }

        t.Positions = positions.ToArray();
        return t;
    }

    /// <summary>An AISettings asset: the new asset's defaults, with the file's values laid over them by field name.</summary>
    private static AISettings Asset(string file, string record, JsonElement e)
    {
        var a = ScriptableAsset.CreateInstance<AISettings>();
        foreach (var prop in e.EnumerateObject())
        {
            var field = typeof(AISettings).GetField(prop.Name);
            if (field is null || !field.IsPublic)
            {
                throw new ContentException(file, record, $"has no setting \"{prop.Name}\"");
            }

            if (field.FieldType == typeof(bool) && prop.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                field.SetValue(a, prop.Value.GetBoolean());
            }
            else if (field.FieldType == typeof(int) && prop.Value.ValueKind == JsonValueKind.Number && prop.Value.TryGetInt32(out var v))
            {
                field.SetValue(a, v);
            }
            else
            {
                throw new ContentException(file, record, $"\"{prop.Name}\" has a value of the wrong kind");
            }
        }

        return a;
    }

    private static int Int(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var v) && v.TryGetInt32(out var i) ? i : fallback;

    private static bool Bool(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    private static int Cell(string file, string record, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2 || !e[0].TryGetInt32(out var x) || !e[1].TryGetInt32(out var y)
            || x < 0 || x >= GridColumns || y < 0 || y >= GridRows)
        {
            throw new ContentException(file, record, $"cell {e.GetRawText()} is not a [column, row] of the {GridColumns} by {GridRows} grid");
        }

        return x + (y * GridColumns);
    }

    /// <summary>A role code: "GK", or a line letter (D, M, F) and a flank letter (L, C, R).</summary>
    private static PlayerRole ParseRole(string file, string record, string code)
    {
        if (code == "GK")
        {
            return new PlayerRole(PlayerRolePosition.Goalkeeper, PlayerRoleSide.Center);
        }

        if (code.Length == 2)
        {
            PlayerRolePosition? pos = code[0] switch
            {
                'D' => PlayerRolePosition.Defender,
                'M' => PlayerRolePosition.Midfielder,
                'F' => PlayerRolePosition.Attacker,
                _ => null,
            };
            PlayerRoleSide? side = code[1] switch
            {
                'L' => PlayerRoleSide.Left,
                'C' => PlayerRoleSide.Center,
                'R' => PlayerRoleSide.Right,
                _ => null,
            };
            if (pos is not null && side is not null)
            {
                return new PlayerRole(pos.Value, side.Value);
            }
        }

        throw new ContentException(file, record, $"role \"{code}\" is not GK or a line (D, M, F) and a flank (L, C, R)");
    }

    /// <summary>The scene's AI values as read from content/ai, laid onto an AI component.</summary>
    internal sealed class AiTuning
    {
        public int UpdateFrameTimeout;
        public bool UseSkipUpdateBall;
        public int SkipUpdateBallDistance;
        public int NumBestRegions;
        public AISettings? DefaultSettings;
        public AIPositionSetting[] Positions = Array.Empty<AIPositionSetting>();

        public void ApplyTo(AI ai)
        {
            ai.updateFrameTimeout = UpdateFrameTimeout;
            ai.useSkipUpdateBall = UseSkipUpdateBall;
            ai.skipUpdateBallDistance = SkipUpdateBallDistance;
            ai.numBestRegions = NumBestRegions;
            ai.defaultSettings = DefaultSettings;
            ai.settings = Positions;
        }
    }
}

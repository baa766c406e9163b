using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;
using Random = Kelvanor.Engine.Random;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The career map: nodes joined by lines over a scrolling, parallax background, a detail panel for
/// the selected node, the XP bar and the focus button. Starts drills and set-situation matches and
/// animates the nodes that open after a completed level.
/// </summary>
public partial class Career : BaseScrollRectWindow
{
    public const string EmptyInfo = "Empty";

    /// <summary>Local x of the detail panel when shown, and how far it travels out to the right.</summary>
    public const float PanelShownX = 950f;
    public const float PanelTravel = 800f;
    public const float PanelHiddenX = PanelShownX + PanelTravel;

    /// <summary>A panel slide takes a third of a second, an automatic scroll a quarter.</summary>
    public const float PanelSlideRate = 3f;
    public const float ScrollRate = 4f;
    public const float LineHeight = 15f;

    /// <summary>Opacity of the open-node particles of a node that is not selected.</summary>
    public const float IdleParticleAlpha = 0.4f;
    public const float LastTrophyParticleSize = 6.5f;

    public RectTransform? descriptionWindowTransform;
    public CareerDetailWindow? descriptionWindow;
    public List<Canvas> canvases = new();
    public CareerScrollRect? scrollMain;
    public List<ScrollRect> scrollParallaxes = new();
    public List<RectTransform> selectors = new();
    public GameObject? activeNodeParent;
    public List<GameObject> activeNodePrefabs = new();
    public Image? dragImage;
    public RectTransform? nodesTransformParent;
    public RectTransform? linePrefab;
    public List<Sprite> lineSprites = new();
    public GameObject? lineParticles;
    public GameObject? explosionParticles;
    public GameObject? sparklingParticles;
    public XpBar? xpBar;
    public GameObject? focusButton;
    public PratciseBubble? focusBubble;
    public List<Sprite> nodeSprites = new();
    public List<Sprite> bgSprites = new();
    public List<Sprite> specialIcons = new();
    internal bool _blockAnimation;
    internal bool _blockButtons;
    internal int _selectedPratcise = -1;
    internal bool opening;
    internal bool opened;
    internal float timer;
    internal List<GameObject> openNodesParticles = new();
    internal RectTransform? activeSelector;
    internal Leveling? _leveling;
    internal AudioManager? _audio;
    internal bool delayReward;
    internal CareerProgress? _progress;
    internal List<CareerNode> _allNodes = new();
    internal Vector2 scrollStartPos;
    internal Vector2 scrollEndPos;
    internal bool scrolling;
    internal float scrollTimer;
    internal readonly List<CareerNodeType> priorityList = new() { CareerNodeType.Reward, CareerNodeType.Interactive, CareerNodeType.Pratcise, CareerNodeType.Special };
    internal bool _soundIsPlayed;

    /// <summary>The map is opening, scrolling or holding its buttons back.</summary>
    public bool IsBusy => _blockButtons || scrolling || opening;

    private static readonly Color LockedLine = new(1f, 1f, 1f, 0.3f);
    private bool _mapBuilt;

    public bool BlockAnimation
    {
        get => _blockAnimation;
        set => _blockAnimation = value;
    }

    public bool DelayReward
    {
        get => delayReward;
        set => delayReward = value;
    }

    public RectTransform? NodesTransformParent => nodesTransformParent;

    public bool DescriptionIsOpen => descriptionWindowTransform && descriptionWindowTransform!.GameObject.ActiveSelf;

    /// <summary>The selected node id, -1 when none.</summary>
    public int Selection => _selectedPratcise;

    /// <summary>The map's nodes in hierarchy order, once the map is built.</summary>
    public IReadOnlyList<CareerNode> Nodes => _allNodes;

    public void Setup(CareerProgress p, bool blockAnim)
    {
        _audio = AudioManager.Instance;
        _blockAnimation = blockAnim;
        openNodesParticles = new List<GameObject>();
        if (scrollMain)
        {
            scrollMain!.SetParent(this);
        }

        SetAllCells(p);
        foreach (var s in selectors)
        {
            if (s)
            {
                s.LocalScale = Vector3.Zero;
            }
        }

        StartCoroutine(FocusIconRotate());
        LayOutBubble();
    }

    private void LayOutBubble()
    {
        if (focusBubble)
        {
            var rt = (RectTransform)focusBubble!.Transform;
            focusBubble.Setup(Loc.Get("career_focus_info", Loc.NotTranslated), rt.AnchoredPosition, false, PratciseBubbleDirection.BottomLeft, false);
        }
    }

    internal void SetAllCells(CareerProgress p)
    {
        _selectedPratcise = -1;
        ForceCloseDescription();
        _progress = p;
        if (!_leveling)
        {
            _leveling = Leveling.Instance;
        }

        if (xpBar && _leveling)
        {
            xpBar!.Setup(_leveling!.CurrentXp, false);
        }

        bool save = false;
        if (!p.LoadProgress())
        {
            p.SetProgress(1, new CareerProgressNode { Open = true });
            save = true;
        }

        var info = GameInfo.Instance;
        int lastPlayed = info ? info.PratciseId : 0;
        bool careerAnim = info && info.CareerAnim;

        openNodesParticles.Clear();
        _allNodes = nodesTransformParent ? nodesTransformParent!.GetComponentsInChildren<CareerNode>().ToList() : new List<CareerNode>();
        _soundIsPlayed = false;
        CareerNode? focus = null;
        var focusKind = CareerNodeType.Unknown;
        bool firstLine = true;

        foreach (var node in _allNodes)
        {
            int id = node.CareerId;
            var def = Database.Career.GetCareerDataById(id);
            if (def is null)
            {
                continue;
            }

            if (!p.GetProgressById(id, out var progress))
            {
                progress = new CareerProgressNode { Open = id == 1 };
                p.SetProgress(id, progress);
                save = true;
            }

            node.Setup(this, def, progress);
            node.UpgradeProgress(progress, false);
            if (id < 1)
            {
                continue;
            }

            if (def.Type != CareerNodeType.Special)
            {
                foreach (int prev in def.PreviousNodes)
                {
                    if (GetNodeById(prev) is { } from && from && linePrefab)
                    {
                        node.Line.Add(MakeLine(from, node, progress!.Open));
                    }
                }
            }

            if (def.Type == CareerNodeType.Reward && sparklingParticles)
            {
                bool last = IsLastTrophyNode(id);
                var sparkle = Spawn(sparklingParticles!, node);
                var lp = sparkle.Transform.LocalPosition;
                sparkle.Transform.LocalPosition = lp with { Y = lp.Y + (last ? 50f : 25f) };
                if (last && sparkle.GetComponent<ParticleSystem>() is { } ps)
                {
                    ps.BoxSize = new Vector3(3f, 0f, 3f);
                }

                sparkle.SetActive(true);
            }

            if (progress!.Open && !progress.Completed)
            {
                bool animated = careerAnim && def.PreviousNodes.Contains(lastPlayed);
                if (animated)
                {
                    node.UpgradeProgress(progress, true);
                    int k = 0;
                    bool firstOfNode = true;
                    foreach (int prev in def.PreviousNodes)
                    {
                        if (k >= node.Line.Count)
                        {
                            break;
                        }

                        var line = node.Line[k];
                        var old = DoubleLine(line, true);
                        if (firstLine)
                        {
                            focus = GetNodeById(prev);
                        }

                        // Each node makes its opening effects once, however many lines lead to it.
                        StartCoroutine(LineAnim(old, line, node, id, firstLine, firstOfNode, false));
                        firstLine = false;
                        firstOfNode = false;
                        k++;
                    }
                }
                else
                {
                    RefreshCareerMark(-1);
                    MakeOpenParticles(node, def.Type, id);
                }

                if (focus is null)
                {
                    focus = node;
                    focusKind = def.Type;
                }
                else if (focusKind == CareerNodeType.Special)
                {
                    if (def.Type != CareerNodeType.Special)
                    {
                        focus = node;
                    }
                }
                else if (focusKind != CareerNodeType.Reward && def.Type == CareerNodeType.Reward)
                {
                    focus = node;
                    focusKind = def.Type;
                }
            }

            if (def.Id == lastPlayed && !careerAnim)
            {
                focus = node;
            }
        }

        if (focus is null && _allNodes.Count > 0)
        {
            focus = _allNodes[^1];
        }

        if (focus)
        {
            CentreOn((RectTransform)focus!.Transform);
        }

        _mapBuilt = true;
        if (save)
        {
            p.SaveProgress();
        }
    }

    private static bool IsLastTrophyNode(int id) => Database.Trophies.GetTrophyById(Core.LastTrophyId) is { } t && t.CareerId == id;

    private RectTransform MakeLine(CareerNode from, CareerNode to, bool open)
    {
        var line = Instantiate(linePrefab!, linePrefab!.Parent);
        line.Position = from.Transform.Position;
        var img = line.GetComponent<Image>();
        if (img)
        {
            if (open)
            {
                img!.Sprite = LineSprite(0);
            }
            else
            {
                img!.Sprite = LineSprite(1);
                img.Color = LockedLine;
            }
        }

        var a = from.Transform.LocalPosition;
        var b = to.Transform.LocalPosition;
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        line.SizeDelta = new Vector2(d.Length(), LineHeight);
        line.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        line.GameObject.SetActive(true);
        return line;
    }

    private Sprite? LineSprite(int i) => i < lineSprites.Count ? lineSprites[i] : null;

    /// <summary>
    /// Puts a copy of the line behind it to show the old look while the line itself, reset to the open
    /// look, fills over it. The copy is drawn locked when <paramref name="locked"/>, else keeps the line's look.
    /// </summary>
    internal RectTransform DoubleLine(RectTransform line, bool locked)
    {
        var copy = Instantiate(line, linePrefab ? linePrefab!.Parent : line.Parent);
        copy.SetAsFirstSibling();
        if (locked && copy.GetComponent<Image>() is { } ci && ci)
        {
            ci.Sprite = LineSprite(1);
            ci.Color = LockedLine;
        }

        line.GameObject.SetActive(false);
        if (line.GetComponent<Image>() is { } li && li)
        {
            li.Sprite = LineSprite(0);
            li.Color = Color.White;
        }

        return copy;
    }

    /// <summary>Makes a copy of a particle template at a node's place under the particle parent, still inactive.</summary>
    internal GameObject Spawn(GameObject template, CareerNode node)
    {
        var copy = Instantiate(template, activeNodeParent ? activeNodeParent!.Transform : node.Transform);
        copy.Transform.Position = node.Transform.Position;
        return copy;
    }

    /// <summary>The open-node particles of a node's kind, made and kept as its only set.</summary>
    internal void MakeOpenParticles(CareerNode node, CareerNodeType type, int id)
    {
        int index = type switch
        {
            CareerNodeType.Special => 1,
            CareerNodeType.Reward => 2,
            CareerNodeType.Interactive => 3,
            _ => 0,
        };
        if (index >= activeNodePrefabs.Count || !activeNodePrefabs[index])
        {
            return;
        }

        if (node.OpenParticles)
        {
            openNodesParticles.Remove(node.OpenParticles!);
            Destroy(node.OpenParticles);
        }

        var ps = Spawn(activeNodePrefabs[index], node);
        if (IsLastTrophyNode(id) && ps.GetComponent<ParticleSystem>() is { } system)
        {
            system.StartSize = LastTrophyParticleSize;
        }

        ps.SetActive(true);
        SetParticleColor(ps, IdleParticleAlpha, false);
        node.OpenParticles = ps;
        openNodesParticles.Add(ps);
    }

    /// <summary>Sets the start colour of a node's particles to white at <paramref name="alpha"/>; optionally stops and replays them.</summary>
    internal static void SetParticleColor(GameObject? particles, float alpha, bool replay)
    {
        if (!particles || particles!.GetComponent<ParticleSystem>() is not { } ps)
        {
            return;
        }

        if (replay)
        {
            ps.Stop();
        }

        ps.StartColor = new Color(1f, 1f, 1f, alpha);
        if (replay)
        {
            ps.Play();
        }
    }

    internal void RefreshCareerMark(int skipId)
    {
        if (mainMenu)
        {
            mainMenu!.SetCareerMark(IsNodeOfTypeOpen(CareerNodeType.Reward, skipId) || IsNodeOfTypeOpen(CareerNodeType.Special, -1));
        }
    }

    /// <summary>Moves the map so that <paramref name="target"/> is at the view's centre, within the map's ends.</summary>
    internal void CentreOn(RectTransform target)
    {
        if (CentredPosition(target) is not { } pos)
        {
            return;
        }

        scrollMain!.Content!.AnchoredPosition = pos;
        UpdateParallaxLayers();
    }

    /// <summary>The content position that centres <paramref name="target"/>, clamped to the map's ends; the content stays where it was.</summary>
    private Vector2? CentredPosition(RectTransform target)
    {
        if (!scrollMain || scrollMain!.Content is not { } content || !content)
        {
            return null;
        }

        var view = (RectTransform)scrollMain.Transform;
        var before = content.AnchoredPosition;
        var c = LocalIn(view, content.Position);
        var t = LocalIn(view, target.Position);
        // A map that only scrolls sideways keeps its height.
        content.AnchoredPosition = new Vector2(c.X - t.X, scrollMain.Vertical ? c.Y - t.Y : before.Y);
        var n = scrollMain.NormalizedPosition;
        scrollMain.NormalizedPosition = new Vector2(Math.Clamp(n.X, 0f, 1f), Math.Clamp(n.Y, 0f, 1f));
        var result = content.AnchoredPosition;
        content.AnchoredPosition = before;
        return result;
    }

    private static Vector2 LocalIn(Transform space, Vector3 world)
    {
        var local = space.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private void UpdateParallaxLayers()
    {
        if (!scrollMain)
        {
            return;
        }

        var n = scrollMain!.NormalizedPosition;
        foreach (var layer in scrollParallaxes)
        {
            if (layer)
            {
                layer.NormalizedPosition = new Vector2(Math.Clamp(n.X, 0f, 1f), Math.Clamp(n.Y, 0f, 1f));
            }
        }
    }

    internal void ForceCloseDescription()
    {
        opening = false;
        opened = false;
        timer = 0f;
        if (descriptionWindowTransform)
        {
            descriptionWindowTransform!.GameObject.SetActive(false);
            var lp = descriptionWindowTransform.LocalPosition;
            descriptionWindowTransform.LocalPosition = new Vector3(PanelHiddenX, lp.Y, 0f);
        }
    }

    public override void Show()
    {
        base.Show();
        ShowPartial();
    }

    public override void Hide()
    {
        HidePartial();
        base.Hide();
    }

    public void ShowPartial() => SwitchPartial(true);

    public void HidePartial() => SwitchPartial(false);

    private void SwitchPartial(bool on)
    {
        foreach (var c in canvases)
        {
            if (c)
            {
                c.Enabled = on;
            }
        }

        if (activeNodeParent)
        {
            activeNodeParent!.SetActive(on);
        }
    }

    public override void SelectItemById(int id, bool force) => _selectedPratcise = id;

    public override void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell) => SetDescriptionText(title, desc, sprite, cell, true);

    public void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell, bool isOpen)
    {
        if (activeSelector && cell)
        {
            activeSelector!.SetParent(cell, false);
            activeSelector.SetAsFirstSibling();
            if (!activeSelector.GameObject.ActiveInHierarchy)
            {
                activeSelector.GameObject.SetActive(true);
            }
        }

        if (descriptionWindow)
        {
            descriptionWindow!.SetDesc(title, desc, sprite, isOpen);
        }
    }

    public void BackClicked()
    {
        if (_blockButtons)
        {
            return;
        }

        if (DescriptionIsOpen)
        {
            ScrollViewClicked();
        }
        else if (mainMenu)
        {
            mainMenu!.BackClicked();
        }
    }

    public void BackFromRewardScreen() => Show();

    public void FocusClicked(bool ignore)
    {
        if (scrolling || _allNodes.Count == 0 || _progress is null)
        {
            return;
        }

        if (focusBubble && Prefs.GetInt(FocusBubbleKey, 0) == 1)
        {
            Prefs.SetInt(FocusBubbleKey, 2);
            focusBubble!.GameObject.SetActive(false);
        }

        if (FocusSearch(ignore))
        {
            return;
        }

        // Only kinds the focus does not visit are open, or nothing is: one pass from the start, then the map's end.
        if (AnyOpenNode() && FocusSearch(true))
        {
            return;
        }

        SetScrolling((RectTransform)_allNodes[^1].Transform, false);
    }

    /// <summary>One pass of the focus search; true when it found a node to go to.</summary>
    private bool FocusSearch(bool ignore)
    {
        var current = GetNodeById(_selectedPratcise);
        int firstKind = 0;
        int limit = -1;
        if (current && !ignore && current!.CareerDefinition is { } cd)
        {
            firstKind = priorityList.IndexOf(cd.Type);
            if (firstKind < 0)
            {
                firstKind = 0;
            }

            limit = PositionOf(current);
        }

        for (int k = firstKind; k < priorityList.Count; k++)
        {
            int pos = -1;
            foreach (var node in _allNodes)
            {
                if (node.CareerId <= 0)
                {
                    continue;
                }

                pos++;
                var def = Database.Career.GetCareerDataById(node.CareerId);
                if (def is null || def.Type != priorityList[k] || !IsOpenNotCompleted(node.CareerId))
                {
                    continue;
                }

                if (ignore || (pos > limit && node.CareerId != _selectedPratcise))
                {
                    if (node == current)
                    {
                        SetScrolling((RectTransform)node.Transform, false);
                    }
                    else
                    {
                        NodeClicked(node, null);
                    }

                    return true;
                }
            }

            limit = -1;
        }

        return false;
    }

    private int PositionOf(CareerNode node)
    {
        int pos = -1;
        foreach (var n in _allNodes)
        {
            if (n.CareerId <= 0)
            {
                continue;
            }

            pos++;
            if (n == node)
            {
                return pos;
            }
        }

        return -1;
    }

    private bool IsOpenNotCompleted(int id) => _progress is not null && _progress.GetProgressById(id, out var p) && p!.Open && !p.Completed;

    private bool AnyOpenNode() => _allNodes.Any(n => n.CareerId > 0 && IsOpenNotCompleted(n.CareerId));

    public void CloseDetailWindow()
    {
        if (opening)
        {
            return;
        }

        if (opened)
        {
            timer = 0f;
            opened = false;
        }

        opening = true;
    }

    public void ClaimClicked()
    {
    }

    public void SkipAllClicked()
    {
    }

    public void SkipClicked()
    {
    }

    public Vector2 ParallaxPosition(float x, float y) => new(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));

    public void SetDefault()
    {
        _selectedPratcise = -1;
        ForceCloseDescription();
    }

    public void NodeClicked(CareerNode? node, PointerEventData? pointerEvent)
    {
        if (pointerEvent is not null && !opened && scrollMain)
        {
            scrollMain!.OnPointerClick(pointerEvent);
        }

        if (!node || node!.CareerId == 0 || _blockButtons || opening)
        {
            return;
        }

        var def = Database.Career.GetCareerDataById(node.CareerId);
        if (def is null)
        {
            return;
        }

        CareerProgressNode? progress = null;
        bool hasProgress = _progress is not null && _progress.GetProgressById(node.CareerId, out progress);
        bool isOpen = false;
        if (hasProgress)
        {
            switch (def.Type)
            {
                case CareerNodeType.Reward:
                    isOpen = progress!.Open && !progress.Completed;
                    break;
                case CareerNodeType.Special:
                    isOpen = progress!.Open;
                    if (isOpen && !progress.Seen)
                    {
                        progress.Seen = true;
                        node.UpgradeProgress(progress, false);
                        RefreshCareerMark(-1);
                        _progress!.SaveProgress();
                    }

                    break;
                default:
                    isOpen = progress!.Open;
                    break;
            }
        }

        string title, desc;
        if (def.Type == CareerNodeType.Interactive)
        {
            title = Loc.Get("label_pickteam", Loc.NotTranslated);
            desc = "";
        }
        else
        {
            title = def.LocalizedTitle;
            desc = def.Type == CareerNodeType.Special && !(hasProgress && progress!.Open) ? def.LocalizedDescriptionLocked : def.LocalizedDescription;
        }

        title = string.IsNullOrEmpty(title) ? EmptyInfo : title;
        desc = string.IsNullOrEmpty(desc) ? EmptyInfo : desc;

        Sprite? sprite = null;
        var drill = def.PratciseId > 0 ? Database.Pratcises.GetPratciseById(def.PratciseId) : null;
        if (def.Type == CareerNodeType.Interactive)
        {
            sprite = CareerTeam()?.Flag;
        }
        else if (def.Type is CareerNodeType.Pratcise or CareerNodeType.Special && drill is not null)
        {
            sprite = drill.Image;
        }

        if (activeSelector)
        {
            activeSelector!.GameObject.SetActive(false);
        }

        activeSelector = SelectorFor(def.Type);

        ChoosePanelLayout(def.Type, drill);
        SetDescriptionText(title, desc, sprite, node.Transform, isOpen);

        // A tap that opens the panel always selects its node; only a tap on the node already shown closes it.
        bool again = opened && _selectedPratcise == node.CareerId;
        if (!opened)
        {
            if (descriptionWindowTransform)
            {
                descriptionWindowTransform!.GameObject.SetActive(true);
            }

            timer = 1f;
            opened = true;
        }
        else if (again)
        {
            timer = 0f;
            opened = false;
        }

        opening = true;

        if (again)
        {
            Deselect();
            _selectedPratcise = -1;
        }
        else
        {
            if (_selectedPratcise != node.CareerId)
            {
                if (GetNodeById(_selectedPratcise) is { } previous && previous)
                {
                    SetParticleColor(previous.OpenParticles, IdleParticleAlpha, true);
                }

                SetParticleColor(node.OpenParticles, 1f, true);
            }

            _selectedPratcise = node.CareerId;
            SetScrolling((RectTransform)node.Transform, false);
        }

        PlayClick();
    }

    private RectTransform? SelectorFor(CareerNodeType type)
    {
        int i = type switch
        {
            CareerNodeType.Special => 1,
            CareerNodeType.Reward => 2,
            CareerNodeType.Interactive => 3,
            _ => 0,
        };
        return i < selectors.Count ? selectors[i] : null;
    }

    private TeamDefinition? CareerTeam()
    {
        int id = MainMenu.Instance is { } m && m ? m.SelectedCareerTeamID : 0;
        return id > 0 ? Database.Teams.GetTeamById(id) : null;
    }

    private void ChoosePanelLayout(CareerNodeType type, PratciseDefinition? drill)
    {
        if (!descriptionWindow)
        {
            return;
        }

        var panel = descriptionWindow!;
        var match = drill is not null && drill.MatchId > 0 ? Database.Pratcises.GetPratciseMatchById(drill.MatchId) : null;
        if (match is null || match.AwayTeam <= 0 || match.AwayTeamAlt <= 0)
        {
            panel.SetType(type);
            return;
        }

        int home = MainMenu.Instance is { } m && m ? m.SelectedCareerTeamID : 0;
        string minute = match.StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (home <= 0)
        {
            panel.SetMatch(minute, match.HomeScore, match.AwayScore, null, null);
            return;
        }

        int away = match.AwayTeam == home ? match.AwayTeamAlt : match.AwayTeam;
        var h = Database.Teams.GetTeamById(home);
        var a = Database.Teams.GetTeamById(away);
        if (h is not null && a is not null)
        {
            panel.SetMatch(minute, match.HomeScore, match.AwayScore, h.Flag, a.Flag);
        }
        else
        {
            panel.SetType(type);
        }
    }

    internal void Deselect()
    {
        if (GetNodeById(_selectedPratcise) is { } node && node)
        {
            SetParticleColor(node.OpenParticles, IdleParticleAlpha, true);
        }

        if (activeSelector)
        {
            activeSelector!.GameObject.SetActive(false);
        }
    }

    public void ScrollViewClicked()
    {
        if (opening || !opened)
        {
            return;
        }

        timer = 0f;
        opening = true;
        opened = false;
        Deselect();
        _selectedPratcise = -1;
        PlayClick();
    }

    private void PlayClick()
    {
        var audio = _audio ? _audio : AudioManager.Instance;
        if (audio)
        {
            audio!.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }
    }

    public void PlayClicked()
    {
        var def = Database.Career.GetCareerDataById(_selectedPratcise);
        if (def is null)
        {
            return;
        }

        CareerProgressNode? progress = null;
        bool hasProgress = _progress is not null && _progress.GetProgressById(def.Id, out progress);
        switch (def.Type)
        {
            case CareerNodeType.Pratcise:
            case CareerNodeType.Special:
                if (def.PratciseId > 0 && hasProgress && progress!.Open)
                {
                    StartDrill(def);
                }

                break;
            case CareerNodeType.Interactive:
                if (hasProgress && progress!.Open)
                {
                    Deselect();
                    ForceCloseDescription();
                    if (mainMenu)
                    {
                        mainMenu!.SelectCareerTeam();
                    }
                }

                break;
            default:
                if (hasProgress)
                {
                    CompleteOnTheSpot(def, progress!);
                }

                break;
        }

        PlayClick();
    }

    private void StartDrill(CareerDefinition def)
    {
        var info = GameInfo.Instance;
        info.ResetGame();
        var drill = Database.Pratcises.GetPratciseById(def.PratciseId);
        if (drill is null)
        {
            return;
        }

        if (drill.MatchId > 0)
        {
            var match = Database.Pratcises.GetPratciseMatchById(drill.MatchId);
            if (match is null || match.AwayTeam <= 0 || match.AwayTeam == match.AwayTeamAlt)
            {
                return;
            }

            info.SetPratciseGame(_selectedPratcise);
            int home = GameData.GetInt(Core.SelectedCareerTeamIDKey, out int stored) ? stored : 0;
            info.SetHomeTeamId(home, true);
            info.SetAwayTeamId(match.AwayTeam == home ? match.AwayTeamAlt : match.AwayTeam, false);
            if (mainMenu)
            {
                mainMenu!.PlayPratciseClicked(true);
            }
        }
        else if (drill.Data is not null)
        {
            info.SetPratciseGame(_selectedPratcise);
            if (mainMenu)
            {
                mainMenu!.PlayPratciseClicked(false);
            }
        }
    }

    /// <summary>Information, reward and unknown nodes are completed in the window; a reward node then opens its reward screen.</summary>
    private void CompleteOnTheSpot(CareerDefinition def, CareerProgressNode progress)
    {
        bool completedNow = false;
        var trophy = def.Type == CareerNodeType.Reward ? Database.Trophies.GetTrophyByCareerId(def.Id) : null;
        bool rewardScreen = trophy is not null && trophy.ID >= 1;
        if (progress.Open && !progress.Completed)
        {
            completedNow = true;
            progress.Completed = true;
            var lastTrophy = Database.Trophies.GetTrophyById(Core.LastTrophyId);
            var node = GetNodeById(def.Id);
            bool anyOnMap = false;
            if (node)
            {
                // The next nodes wait for the reward screen only when there is one.
                anyOnMap = CompletionBatch(rewardScreen, false);
            }

            if (def.Type == CareerNodeType.Reward)
            {
                if (node)
                {
                    StartCoroutine(DelayedRewardUpdate(node!, progress, !anyOnMap));
                }

                if (lastTrophy is not null && lastTrophy.CareerId == def.Id && Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0) == 0)
                {
                    Prefs.SetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 1);
                }
            }
            else if (node)
            {
                node!.UpgradeProgress(progress, false);
            }

            if (lastTrophy is not null && lastTrophy.CareerId == def.Id)
            {
                Prefs.SetInt(Core.FinishedKey, Core.TypePratcise);
            }

            if (node && node!.OpenParticles)
            {
                openNodesParticles.Remove(node.OpenParticles!);
                Destroy(node.OpenParticles);
                node.OpenParticles = null;
            }

            _progress!.SaveCompletion(def.Id);
        }

        if (def.Type == CareerNodeType.Reward && progress.Open && rewardScreen)
        {
            if (mainMenu)
            {
                mainMenu!.SetTrophyMark();
            }

            RefreshCareerMark(trophy!.CareerId);
            Deselect();
            _selectedPratcise = -1;
            ForceCloseDescription();
            if (mainMenu)
            {
                mainMenu!.RewardScreen(trophy.ID, OnRewardScreenLoaded);
            }
        }

        if (completedNow)
        {
            _selectedPratcise = -1;
            ForceCloseDescription();
        }
    }

    internal void OnRewardScreenLoaded() => Hide();

    public CareerNode? GetNodeById(int id)
    {
        foreach (var n in _allNodes)
        {
            if (n && n.CareerId == id)
            {
                return n;
            }
        }

        return null;
    }

    public CareerNode? GetNodeByType(CareerNodeType type)
    {
        foreach (var d in Database.Career.AllCareerData)
        {
            if (d.Type == type && GetNodeById(d.Id) is { } n && n)
            {
                return n;
            }
        }

        return null;
    }

    public Sprite? GetNodeSprite(int i) => i >= 0 && i < nodeSprites.Count ? nodeSprites[i] : null;

    public Sprite? GetBgSprite(int i) => i >= 0 && i < bgSprites.Count ? bgSprites[i] : null;

    public Sprite? GetSpecialIcon(int i) => i >= 0 && i < specialIcons.Count ? specialIcons[i] : null;

    public void SetScrolling(RectTransform target, bool force)
    {
        if (scrolling && !force)
        {
            return;
        }

        if (CentredPosition(target) is not { } end)
        {
            return;
        }

        scrollMain!.StopMovement();
        scrollStartPos = scrollMain.Content!.AnchoredPosition;
        scrollEndPos = end;
        scrollTimer = 0f;
        if (dragImage)
        {
            dragImage!.RaycastTarget = false;
        }

        scrolling = true;
    }

    public void FocusScroll()
    {
        if (!scrolling || !scrollMain || scrollMain!.Content is not { } content)
        {
            return;
        }

        scrollTimer += ScrollRate * Time.DeltaTime;
        content.AnchoredPosition = scrollStartPos + (scrollEndPos - scrollStartPos) * Math.Clamp(scrollTimer, 0f, 1f);
        if (scrollTimer >= 1f)
        {
            scrolling = false;
            if (dragImage)
            {
                dragImage!.RaycastTarget = true;
            }
        }
    }

    public const string FocusBubbleKey = "focusBubble";

    /// <summary>The parallax layers follow the map; the first time every open node is out of sight the focus bubble appears.</summary>
    public void UpdateParallax()
    {
        UpdateParallaxLayers();
        if (!focusBubble || IsHidden || scrolling || Prefs.GetInt(FocusBubbleKey, 0) != 0)
        {
            return;
        }

        foreach (var n in _allNodes)
        {
            if (n.CareerId > 0 && IsOpenNotCompleted(n.CareerId) && n.IsVisible())
            {
                return;
            }
        }

        Prefs.SetInt(FocusBubbleKey, 1);
        focusBubble!.GameObject.SetActive(true);
    }

    internal IEnumerator FocusIconRotate()
    {
        while (true)
        {
            yield return new WaitForSeconds(Random.Range(4f, 6f));
            if (focusButton && focusButton!.ActiveSelf && focusButton.GetComponent<Animator>() is { } a && a)
            {
                a.SetTrigger("rotate");
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Loc.LanguageChanged += LanguageChanged;
        LanguageChanged();
    }

    protected override void OnDisable()
    {
        Loc.LanguageChanged -= LanguageChanged;
        base.OnDisable();
    }

    public void LanguageChanged()
    {
        if (!_mapBuilt)
        {
            return;
        }

        foreach (var n in _allNodes)
        {
            if (n && n.CareerDefinition is not null)
            {
                n.UpdateLabel(true);
            }
        }

        LayOutBubble();
    }

    protected override void Update()
    {
        if (IsHidden)
        {
            return;
        }

        if (opening && descriptionWindowTransform)
        {
            float step = PanelSlideRate * Time.DeltaTime;
            if (opened)
            {
                timer -= step;
                if (timer <= 0f)
                {
                    opening = false;
                }
            }
            else
            {
                timer += step;
                if (timer >= 1f)
                {
                    descriptionWindowTransform!.GameObject.SetActive(false);
                    opening = false;
                }
            }

            var lp = descriptionWindowTransform!.LocalPosition;
            descriptionWindowTransform.LocalPosition = new Vector3(PanelShownX + PanelTravel * Math.Clamp(timer, 0f, 1f), lp.Y, 0f);
        }
        else if (opening)
        {
            opening = false;
        }

        FocusScroll();
        if (activeSelector)
        {
            float r = (Time.TimeSinceStart * 0.5f) % 0.4f;
            float s = 1.6f + (0.2f - MathF.Abs(r - 0.2f));
            activeSelector!.LocalScale = new Vector3(s, s, 1f);
        }
    }
}

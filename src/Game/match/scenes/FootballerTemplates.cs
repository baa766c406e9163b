using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;

/// <summary>The outfield footballer's template and his animator graph.</summary>
public static class FootballerTemplates
{
    /// <summary>Resource path of the outfield footballer's template (its root carries the <see cref="SoccerPlayer"/>).</summary>
    public const string OutfieldPath = "Prefabs/Player";

    public const float ColliderRadius = 0.7f;

    /// <summary>
    /// How far an outfield footballer reaches for a ball going by or lying beside him: a stretched leg or a
    /// step across, about half a metre past his body. It is a trigger of its own that meets only the ball, so
    /// the training zones and everything else that notices a footballer still see his body's trigger.
    /// </summary>
    public const float OutfieldReach = 1.1f;

    public const float ColliderHeight = 4f;
    public const float AgentRadius = 0.8f;

    /// <summary>
    /// The solid body the ball bounces off: legs and trunk, narrower than the pick-up trigger so that a
    /// ball he can take reaches his trigger first, and clear of the ball at his feet.
    /// </summary>
    public const float BodyRadius = 0.45f;

    public const float BodyHeight = 3.8f;

    /// <summary>
    /// A body gives a little: a ball off a shin or a chest keeps about half its speed into him (the ball's
    /// own bounce of 0.5 is the higher and so the one the contact takes) and takes spin from the rub.
    /// </summary>
    public const float BodyBounce = 0.3f;

    public const float BodyFriction = 0.4f;

    /// <summary>The plain kit a template wears until his team dresses him.</summary>
    public static readonly Kit PlainKit = new(Color.Hex("#e8e8e8"), Color.Hex("#30343c"), Color.Hex("#e8e8e8"), Color.Hex("#30343c"));

    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
        MatchLayers.Define();
        Resources.Register(OutfieldPath, () => CreateOutfield());
    }

    /// <summary>The outfield template of the running game, made once per game.</summary>
    public static SoccerPlayer Outfield()
    {
        if (!Resources.IsRegistered(OutfieldPath))
        {
            Resources.Register(OutfieldPath, () => CreateOutfield());
        }

        var template = Resources.Load<GameObject>(OutfieldPath) ?? throw new InvalidOperationException($"'{OutfieldPath}' is not a footballer template");
        return template.GetComponent<SoccerPlayer>() ?? throw new InvalidOperationException($"'{OutfieldPath}' has no footballer");
    }

    /// <summary>
    /// A footballer made like the outfield one with a controller and graph of one's own (the goalkeeper):
    /// <paramref name="addController"/> adds the controller to the object, <paramref name="graph"/> builds its animator graph.
    /// </summary>
    public static GameObject Build(string name, FieldObjectType type, Func<GameObject, PlayerController> addController, Func<AnimatorController> graph, FootballerLook? look = null) =>
        Template.Create(name, go =>
        {
            var renderer = Body(go, look ?? PlainLook, graph());
            MatchLayers.Define();
            go.Layer = MatchLayers.Players;

            var player = go.AddComponent<SoccerPlayer>();
            player.type = type;
            player._meshRenderer = renderer;

            var agent = go.AddComponent<PlayerMovement>();
            agent.defaultY = 0f;
            agent.radius = AgentRadius;

            var collider = Collider(go);
            go.AddComponent<Regions>();
            go.AddComponent<AIController>();
            var controller = addController(go);
            Dress(go, controller, collider);
            controller.bodyCollider = SolidBody(go);
            if (type == FieldObjectType.FieldPlayer)
            {
                controller.reachCollider = Reach(go);
            }
        });

    private static FootballerLook PlainLook => new(PlainKit, 0, FootballerLook.SkinTones[2], FootballerLook.HairColors[0], HairStyle.Short, FootballerLook.BootColors[0]);

    /// <summary>
    /// An outfield footballer: the figure with his animator graph, the footballer, his controller and
    /// movement agent, his collider, region grid and AI, and under him the ball anchors, the selector
    /// anchor, the tackle sprites, the sprint arrows and his shadow.
    /// </summary>
    public static GameObject CreateOutfield(FootballerLook? look = null)
    {
        var go = Build("SoccerPlayer", FieldObjectType.FieldPlayer, o => o.AddComponent<PlayerController>(), FootballerGraph.Outfield, look);
        go.GetComponent<PlayerController>()!.otocky = FootballerGraph.TurnRecords();
        return go;
    }

    /// <summary>The skeleton, the ball anchors, the skinned mesh and the animator running <paramref name="graph"/>, on <paramref name="go"/>.</summary>
    public static SkinnedMeshRenderer Body(GameObject go, FootballerLook look, AnimatorController graph) => FootballerModel.Body(go, look, graph);

    /// <summary>The body's trigger: it meets the ball's pick-up trigger, and is switched off in kicks and after being tackled.</summary>
    public static CapsuleCollider Collider(GameObject go) => UprightTrigger(go, ColliderRadius);

    /// <summary>A trigger standing the footballer's height on <paramref name="go"/>.</summary>
    private static CapsuleCollider UprightTrigger(GameObject go, float radius)
    {
        var collider = go.AddComponent<CapsuleCollider>();
        collider.IsTrigger = true;
        collider.Radius = radius;
        collider.Height = ColliderHeight;
        collider.Direction = CapsuleDirection.Y;
        collider.Center = new Vector3(0f, ColliderHeight / 2f, 0f);
        return collider;
    }

    /// <summary>
    /// The solid body on a child of its own with a kinematic body, so the ball meets it moving as he moves
    /// (a ball rolled into a running footballer's legs is knocked on) while his triggers stay as they are.
    /// </summary>
    public static CapsuleCollider SolidBody(GameObject go)
    {
        MatchLayers.Define();
        var child = new GameObject("body", go.Transform) { Layer = MatchLayers.PlayerBody };
        var rb = child.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var body = child.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Direction = CapsuleDirection.Y;
        body.Center = new Vector3(0f, BodyHeight / 2f, 0f);
        body.Material = new PhysicsMaterial
        {
            Bounciness = BodyBounce,
            BounceCombine = PhysicsMaterialCombine.Maximum,
            Friction = BodyFriction,
            FrictionCombine = PhysicsMaterialCombine.Maximum,
        };
        return body;
    }

    /// <summary>The outfield footballer's reach on a child of its own, on the layer that meets only the ball's pick-up sphere.</summary>
    public static CapsuleCollider Reach(GameObject go)
    {
        MatchLayers.Define();
        var child = new GameObject("reach", go.Transform) { Layer = MatchLayers.PlayerReach };
        child.AddComponent<FootballerReach>();
        return UprightTrigger(child, OutfieldReach);
    }

    /// <summary>Height of the point the selector's arrow follows: a little over a 4-tall footballer's head.</summary>
    public const float SelectorHeight = 5.4f;

    /// <summary>The children every footballer's controller points at: ball anchors, selector, markers and shadow.</summary>
    public static void Dress(GameObject go, PlayerController controller, Collider collider)
    {
        controller.animator = go.GetComponent<Animator>();
        controller.playerCollider = collider;
        // The ball sits on the figure's own anchors, which the clips pose: at the feet where the kicks
        // meet it, carried by the clips that move the body, and between the palms.
        controller.ballAnchorNoRootMotion = go.Transform.Find(FootballerModel.BallAtFeet);
        controller.ballAnchorRootMotion = go.Transform.Find(FootballerModel.BallInPlay);
        controller.ballAnchorHands = go.Transform.Find(FootballerModel.BallInHands);
        // The selector's arrow points down at him from over his head, clear of the rings at his feet.
        controller.selectorTransform = Child("selector", go.Transform, new Vector3(0f, SelectorHeight, 0f)).Transform;

        var (arrows, rings) = PresentationScenes.AddFootballerMarkers(go);
        controller.indicators = rings;
        controller.smeroveSipky = arrows;

        // The shadow is kept at (90, 0, 0) by the controller, so its quad is authored upright and laid flat by that turn.
        var shadow = Child("tien", go.Transform, new Vector3(0f, 0.02f, 0f));
        // A soft round blob, one mesh and material for every footballer so they draw together.
        var blob = ShadowArt.Create("shadowQuad", shadow.Transform, ShadowArt.FootballerShadowSize, ShadowArt.Mesh(), ShadowArt.Material(0.35f));
        blob.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        controller.tien = shadow.Transform;
    }

    private static GameObject Child(string name, Transform parent, Vector3 at)
    {
        var child = new GameObject(name, parent);
        child.Transform.LocalPosition = at;
        return child;
    }
}

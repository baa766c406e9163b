using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.Audio;

public static partial class PresentationScenes
{
    /// <summary>
    /// A crowd scene, loaded over a stadium: the stadium's own spectators on its seat rows with their
    /// cheering flip-book, the crowd's noise, on each side smoke, confetti and camera flashes that
    /// the match tints in the teams' colours and starts, the fans' flags that face the camera and the
    /// photographers' flashes that never stop. Both stadiums' crowd scenes are built alike
    /// from the stands of the stadium that is loaded; without one there are only the noise and effects.
    /// </summary>
    private static void BuildCrowdScene(bool second)
    {
        var root = new GameObject(second ? "crowd druhy" : "crowd");
        var source = root.AddComponent<AudioSource>();
        source.Clip = GameSounds.CrowdAmbience();
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = 0.5f;

        var crowd = new Crowd();
        List<CrowdEffect> effects;
        if (StadiumScenes.Art(Stadium.Instance) is { } art)
        {
            var people = CrowdArt.Build(art.Design, art.Stands, root.Transform);
            crowd.crowdMaterial = people.Material;
            crowd.crowdAnimation = people.Frames;
            crowd.crowdRoot = people.Root;
            effects = people.Effects;
            FanFlags(people.Root.Transform, art.Design, art.Stands);
            FlashScreen(people.Root.Transform);
        }
        else
        {
            effects = CrowdEffects.Build(root.Transform);
        }

        Particles[] Group(CrowdEffectKind kind) => effects
            .Where(e => e.Kind == kind)
            .Select(e => e.System.GameObject.AddComponent(new Particles { type = (CrowdParticleType)(int)kind, leftSide = e.LeftSide }))
            .ToArray();

        crowd.smokeParticles = Group(CrowdEffectKind.Smoke);
        crowd.konfetyParticles = Group(CrowdEffectKind.Confetti);
        crowd.flashParticles = Group(CrowdEffectKind.Flash);
        root.AddComponent(crowd);
    }
}

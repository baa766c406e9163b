using Kelvanor.Engine;

/// <summary>
/// The parts of the match scene that other areas make: the ball, the footballer and goalkeeper
/// templates, the formation and AI tuning, the region grid, the camera, the controls and the windows.
/// </summary>
internal static class MatchSceneParts
{
    /// <summary>The live ball at the centre spot; made before the controller, which takes it when it wakes.</summary>
    public static void BuildBall() => BallTemplate.Build();

    /// <summary>Templates, formation, tuning and the region grid.</summary>
    public static void WireAssets(Game game)
    {
        game.playerPrefab = FootballerTemplates.Outfield();
        game.brankarPrefab = KeeperTemplate.Goalkeeper();
        game.selectedFormation = AiContent.DefaultFormation;
        var ai = new GameObject("AI");
        game.regionFactory = AiContent.AddRegionFactory(ai);
        game.ai = AiContent.AddAI(ai);
    }

    /// <summary>Camera, touch controls, the keeper's shadow, every in-match window and the clock in its slot.</summary>
    public static void BuildPresentation(Game game)
    {
        game.cameraFollow = PresentationScenes.BuildMatchCamera(null);
        game.ovladaniePrefab = PresentationScenes.ControlsTemplate(false);
        game.ovladanieLeftHandPrefab = PresentationScenes.ControlsTemplate(true);
        game.brankarShadowPrefab = PresentationScenes.GoalieShadowTemplate();
        var ui = PresentationScenes.BuildMatchUi(game);
        game.uiGameTime = MatchScenes.BuildClock(ui.ClockSlot);
    }
}

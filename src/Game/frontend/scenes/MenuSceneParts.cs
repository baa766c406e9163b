using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>What the menu scene's builder hands to the builders of each group of windows: the controller and the screen canvas.</summary>
public sealed record MenuSceneParts(MainMenu Menu, RectTransform Screen, Camera Camera);

using Dominoes.Game.Platform;

namespace Dominoes.Game.Ui.Menu;

/// <summary>What the mode flow reaches outside the screens: the services, the screen stack and the tutorials.</summary>
/// <param name="Services">Settings, localisation, device, logs.</param>
/// <param name="Screens">Brings the game screen or the menu up.</param>
/// <param name="Tutorials">Opens a variant's rules tutorial.</param>
/// <param name="ShowTutorials">False skips the tutorials, as a run started straight into a mode does.</param>
public sealed record UiFlowWiring(PlatformServices Services, IAppScreens Screens, ITutorialPanel Tutorials, bool ShowTutorials);

using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Input;

/// <summary>The collaborators every tile controller talks to.</summary>
/// <param name="Table">The table controller that takes the tile's presses, drags and releases.</param>
/// <param name="Ui">Scale factor and the input blocker shown while a tile moves.</param>
/// <param name="Sound">Sound effects by number.</param>
/// <param name="DominoHolder">Where a parked tile waits, out of view.</param>
internal sealed record TileWiring(DominoPlacementController Table, UIController Ui, SoundController Sound, Node DominoHolder);

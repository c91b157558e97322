using Dominoes.Art;
using Dominoes.Art.Flags;
using Dominoes.Server.Records;

namespace Dominoes.Server.Tests;

/// <summary>The server keeps its own copies of the game's avatar names and flag count (it references neither game nor painters); they must agree.</summary>
public sealed class SharedTablesTests
{
    [Fact]
    public void The_server_takes_exactly_the_avatar_names_the_game_paints() =>
        Assert.Equal(SpriteKeys.AvatarNames, AvatarNames.All);

    [Fact]
    public void The_server_takes_exactly_the_flag_indices_the_game_paints() =>
        Assert.Equal(FlagPictureNames.Count - 1, FieldRules.LastFlag);
}

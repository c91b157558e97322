using Dominoes.Game.Online;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>The profile panel's choices reach the record as the field and then the time of the change, online or not, while the controller lives.</summary>
public sealed class ProfileWriteTests
{
    /// <summary>The choice made in the profile panel, the field written and its JSON (the flag's is its index), with the network or without.</summary>
    public static TheoryData<string, string, string, bool> Choices => new()
    {
        { "name", UserFields.Name, "\"Ali \\u00C7elik\"", true },
        { "name", UserFields.Name, "\"Ali \\u00C7elik\"", false },
        { "avatar", UserFields.AvatarIndex, "\"m_02\"", true },
        { "flag", UserFields.Flag, "", false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_in_the_profile_writes_its_field_and_the_time(string choice, string field, string json, bool network)
    {
        var cloud = new FakeCloudDatabase();
        var game = Launch(cloud, network, s => s.Settings.SetString(Ui.Profile.ProfileHandler.NickNameKey, "Ali"));
        game.Clock.RunFor(MenuFixtures.Loaded);
        var before = cloud.Requests.Count;
        game.Device().Now = game.Device().Now.AddMinutes(1);

        game.Press(ProfileFixtures.Strip);
        switch (choice)
        {
            case "name":
                game.TypeInto(ProfileFixtures.Card + "/NameField", " Çelik");
                game.Press(ProfileFixtures.Card + "/Confirm");
                break;
            case "avatar":
                game.Press(ProfileFixtures.Card + "/Avatars/Avatar_m_02");
                break;
            default:
                game.Press(ProfileFixtures.Card + "/Country");
                game.TypeInto(ProfileFixtures.Picker + "/Card/Search", "norway");
                game.Press(ProfileFixtures.Picker + "/Card/List/FlagContainer/Norway");
                json = game.Flags().FlagNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
        }

        Assert.Equal(
            [new CloudRequest("PUT", RecordPath + "/" + field, json), new CloudRequest("PUT", RecordPath + "/" + UserFields.LastUpdateTime, "\"1735732860000\"")],
            cloud.Requests.Skip(before));
    }
}

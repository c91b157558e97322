namespace Dominoes.Game.Ui.Profile;

/// <summary>The localisation keys of the profile panel and the flag picker.</summary>
public static class ProfileTextKeys
{
    public const string Title = "Profile.Title";
    public const string Name = "Profile.Name";
    public const string Confirm = "Profile.Confirm";
    public const string Avatar = "Profile.Avatar";
    public const string Country = "Profile.Country";
    public const string ChooseCountry = "Profile.ChooseCountry";
    public const string Search = "Profile.Search";

    /// <summary>Every key, for the check that each language has them all.</summary>
    public static IReadOnlyList<string> All { get; } = [Title, Name, Confirm, Avatar, Country, ChooseCountry, Search];
}

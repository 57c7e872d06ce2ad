using Skyhaul.Platform;

namespace Skyhaul.Game.Utils;

/// <summary>A fixed table of first names for anything that needs a random person.</summary>
public static class Names
{
    // Grouped by initial letter; no name starts with Q, U, X or Z.
    internal static readonly string[] names =
    [
        "Abigail", "Adrian", "Alba", "Albert", "Alice", "Amara", "Anton",
        "Basil", "Beatrix", "Benedict", "Bianca", "Boris", "Bruno", "Byron",
        "Camille", "Carmen", "Cecil", "Clara", "Conrad", "Cora", "Cyril",
        "Dalia", "Daphne", "Darius", "Delia", "Dexter", "Dorian", "Dora",
        "Edgar", "Edith", "Elias", "Elinor", "Emil", "Esme", "Ezra",
        "Fabian", "Felix", "Fern", "Fiona", "Flora", "Freya", "Fritz",
        "Gareth", "Gemma", "Gideon", "Greta", "Gustav", "Gwen", "Gilda",
        "Hamish", "Hazel", "Hector", "Helena", "Hugo", "Hilda", "Hollis",
        "Ida", "Igor", "Imogen", "Ingrid", "Irene", "Isaac", "Ivor",
        "Jasper", "Jemima", "Joel", "Juno", "Josefa", "Jarvis", "Judith",
        "Kasper", "Keira", "Kenji", "Klara", "Konrad", "Kira", "Kelvin",
        "Laszlo", "Leona", "Levi", "Linnea", "Lorcan", "Lucia", "Lyle",
        "Magnus", "Maren", "Matilda", "Milo", "Mirela", "Moira", "Murray",
        "Nadia", "Nestor", "Nico", "Nina", "Noel", "Norah", "Nils",
        "Odette", "Olaf", "Olive", "Orson", "Oscar", "Otto", "Ondine",
        "Pablo", "Petra", "Philip", "Pia", "Piers", "Priya",
        "Rafael", "Ramona", "Remy", "Rhea", "Roland", "Rosa", "Rufus",
        "Sabine", "Silas", "Soren", "Stella", "Sven", "Sylvie", "Samir",
        "Tamsin", "Tobias", "Tessa", "Theo", "Tilda", "Tomas", "Trudy",
        "Valerie", "Vance", "Vera", "Viktor", "Viola", "Vito", "Vivian",
        "Wallace", "Wanda", "Wendell", "Wilma", "Winston", "Wren", "Wyatt",
        "Yara", "Yannick", "Yusuf", "Yvette", "Yuri", "Yves",
    ];

    /// <summary>One entry of the table, uniformly at random.</summary>
    public static string GetRandom() => names[Rand.Range(0, names.Length)];
}

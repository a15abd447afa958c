/*
 * Builds a display name from a number by seeding a private random generator and drawing from four
 * fixed word tables. The method picks a given name and a nickname first, then one of nine forms
 * that decides which of them appear and whether a further word, initial or number is drawn.
 * Nothing is stored between calls and nothing checks for repeats, so two seeds can yield one name.
 */
namespace Windage.Server.Standings;

/// <summary>
/// Names that players of many countries pick for themselves: a given name, a nickname, a short handle, now and
/// then with a year or a lucky number. The same seed always gives the same name.
/// </summary>
internal static class BotNames
{
    /// <summary>
    /// A row is drawn first and then a name within it, so names in a longer row each come up less
    /// often. Rows may differ in length, but none may be empty. Adding, removing or reordering
    /// entries changes the names that existing seeds give.
    /// </summary>
    private static readonly string[][] GivenNames =
    [
        ["Oliver", "Amelia", "Jack", "Isla", "Harry", "Grace", "Liam", "Chloe", "Mason", "Ruby", "Ethan", "Megan"],
        ["Mateo", "Lucía", "Diego", "Valeria", "Javier", "Carmen", "Alejandro", "Sofía", "Pablo", "Marta"],
        ["João", "Beatriz", "Thiago", "Larissa", "Rafael", "Camila", "Gustavo", "Fernanda", "Bruno", "Letícia"],
        ["Lukas", "Hannah", "Felix", "Lena", "Jonas", "Marie", "Niklas", "Anja", "Tobias", "Katrin"],
        ["Hugo", "Camille", "Louis", "Chloé", "Théo", "Manon", "Bastien", "Élodie", "Julien", "Inès"],
        ["Marco", "Giulia", "Luca", "Chiara", "Matteo", "Francesca", "Davide", "Elena", "Stefano", "Sara"],
        ["Dmitri", "Anastasia", "Ivan", "Olga", "Sergei", "Natasha", "Alexei", "Irina", "Pavel", "Katya"],
        ["Kacper", "Zofia", "Bartek", "Ola", "Michał", "Kasia", "Piotr", "Magda", "Tomek", "Agata"],
        ["Emre", "Elif", "Burak", "Zeynep", "Mert", "Ayşe", "Can", "Defne", "Kaan", "Selin"],
        ["Haruto", "Yui", "Sota", "Hina", "Ren", "Aoi", "Kenji", "Sakura", "Daiki", "Mei"],
        ["Minjun", "Seoyeon", "Jihoon", "Hayoon", "Doyun", "Jiwoo", "Taeyang", "Sora", "Hyun", "Yuna"],
        ["Wei", "Xiaoyu", "Hao", "Lingling", "Jun", "Meiling", "Zhen", "Yan", "Bo", "Qing"],
        ["Minh", "Linh", "Tuan", "Thao", "Khoa", "Ngoc", "Duc", "Huong", "Bao", "Trang"],
        ["Omar", "Layla", "Yusuf", "Noor", "Karim", "Amira", "Tariq", "Salma", "Hamza", "Rania"],
        ["Arjun", "Priya", "Rohan", "Ananya", "Vikram", "Kavya", "Aditya", "Meera", "Kabir", "Isha"],
        ["Budi", "Sari", "Agus", "Dewi", "Rizky", "Putri", "Eko", "Ayu", "Dimas", "Indah"],
    ];

    private static readonly string[] Nicknames =
    [
        "Hawk",
        "Ghost",
        "Falcon",
        "Viper",
        "Wolf",
        "Raven",
        "Fox",
        "Lynx",
        "Owl",
        "Shadow",
        "Ace",
        "Blaze",
        "Storm",
        "Frost",
        "Echo",
        "Drift",
        "Nova",
        "Scout",
        "Rook",
        "Jinx",
    ];

    /// <summary>
    /// Used only by the two forms that put a word before the nickname or the given name.
    /// </summary>
    private static readonly string[] Words =
    [
        "Quiet",
        "Steady",
        "Long",
        "Lucky",
        "Silent",
        "Cold",
        "Swift",
        "Calm",
        "Dusty",
        "Little",
        "Iron",
        "Lone",
        "Sly",
        "Night",
        "Red",
        "Grey",
    ];

    private static readonly string[] Surnames = ["K.", "M.", "S.", "R.", "B.", "T.", "V.", "L.", "D.", "P."];

    public static string Of(long seed)
    {
        // Folds both halves of the seed into the 32 bits that Random takes, so the high half
        // counts too: 4294967298 (high 1, low 2) becomes 3, the same as seed 3.
        var random = new Random((int)(seed ^ (seed >> 32)));
        var names = GivenNames[random.Next(GivenNames.Length)];
        var given = names[random.Next(names.Length)];
        // Drawn even when the form leaves it out; skipping it would shift each later draw and so
        // change the names.
        var nick = Nicknames[random.Next(Nicknames.Length)];
        // The upper bound of Next is exclusive, so the numbers run from 80 to 99 and from 2 to 29.
        // Lowercasing is invariant so that the machine's culture can't alter a name.
        return random.Next(9) switch
        {
            0 => given,
            1 => $"{given} {Surnames[random.Next(Surnames.Length)]}",
            2 => $"{given}{random.Next(80, 100)}",
            3 => $"{given.ToLowerInvariant()}_{nick.ToLowerInvariant()}",
            4 => $"{Words[random.Next(Words.Length)]}{nick}",
            5 => $"{nick}{given[..1]}",
            6 => $"{given}_{random.Next(2, 30)}",
            7 => $"xX{nick}Xx",
            _ => $"{Words[random.Next(Words.Length)]} {given}",
        };
    }
}

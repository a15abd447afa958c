namespace Windage.Server;

/// <summary>Ends a request with a code that the game knows, and undoes what the request has written.</summary>
internal sealed class Refusal(int code, string message) : Exception(message)
{
    public const int SignedOut = -1;
    public const int BadRequest = 400;
    public const int Forbidden = 403;
    public const int Conflict = 409;
    public const int TooMany = 429;
    public const int AccountTaken = 2002;
    public const int WrongAccount = 3002;

    public int Code => code;

    public static Refusal BadField(string field) => new(BadRequest, $"The field {field} is missing or wrong.");
}

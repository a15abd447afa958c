namespace FrameWork;

/// <summary>
/// A row that pays up to five rewards, each a kind (a <see cref="CheakPassRewardType"/> name or number, "0" for an
/// empty slot) and an amount: the week's score chests and gift offers.
/// </summary>
public abstract class FiveRewardRow
{
    public const int SlotCount = 5;

    public string reward1 = "0",
        reward2 = "0",
        reward3 = "0",
        reward4 = "0",
        reward5 = "0";
    public string num1 = "0",
        num2 = "0",
        num3 = "0",
        num4 = "0",
        num5 = "0";

    /// <summary>The kind and amount of slot <paramref name="n"/>, from 1.</summary>
    public (string Reward, string Num) Slot(int n) =>
        n switch
        {
            1 => (reward1, num1),
            2 => (reward2, num2),
            3 => (reward3, num3),
            4 => (reward4, num4),
            5 => (reward5, num5),
            _ => throw new ArgumentOutOfRangeException(nameof(n), n, "A row has five slots."),
        };

    public void SetSlot(int n, string reward, string num)
    {
        switch (n)
        {
            case 1:
                (reward1, num1) = (reward, num);
                break;
            case 2:
                (reward2, num2) = (reward, num);
                break;
            case 3:
                (reward3, num3) = (reward, num);
                break;
            case 4:
                (reward4, num4) = (reward, num);
                break;
            case 5:
                (reward5, num5) = (reward, num);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "A row has five slots.");
        }
    }

    /// <summary>The filled slots in order.</summary>
    public List<(string Reward, string Num)> FilledSlots()
    {
        List<(string, string)> filled = [];
        for (var n = 1; n <= SlotCount; n++)
            if (Slot(n) is { Reward: not ("0" or "") } slot)
                filled.Add(slot);
        return filled;
    }
}

namespace Krum.Economy;

/// <summary>The character model of a new or changed staff member, drawn so that no two staff look alike.</summary>
public sealed partial class DesksManager
{
    /// <summary>A hire: the new staff member (the last one) gets a model and its desk switches on, which seats the character.</summary>
    public void AddDesks()
    {
        int place = CurrentStaff - 1;
        if (place < 0 || place >= StaffCharacterNum.Length) return;
        StaffCharacterNum[place] = DrawCharacter(place);
        if (place < desk.Length && desk[place] is { IsDestroyed: false } d) d.SetActive(true);
    }

    /// <summary>A change: a new model at the same desk, seated at once, with full energy.</summary>
    public void ChangeCharacter(int indexDesk)
    {
        int look = DrawCharacter(indexDesk);
        StaffCharacterNum[indexDesk] = look;
        if (indexDesk < desk.Length && desk[indexDesk]?.GetComponent<Desk>() is { } seat && look < charactersHirable.Length)
            seat.InstantiateCharacter(charactersHirable[look]);
        StaffEnergy[indexDesk] = MaxEnergy;
    }

    /// <summary>
    /// A model no place holds (places not hired yet hold 0, so model 0 waits until every place is hired),
    /// drawn uniformly among those. With fewer models than places the choice widens step by step, so it
    /// always ends: first models no other hired staff member wears, then any model but the place's own.
    /// </summary>
    public int DrawCharacter(int place)
    {
        int count = charactersHirable.Length;
        if (count <= 1) return 0;
        var taken = StaffCharacterNum;
        int hired = Math.Min(CurrentStaff, taken.Length);

        int pick = PickFree(count, m => Array.IndexOf(taken, m) >= 0);
        if (pick >= 0) return pick;
        pick = PickFree(count, m => m == taken[place] || HeldByOtherStaff(taken, hired, place, m));
        if (pick >= 0) return pick;
        return PickFree(count, m => m == taken[place]);
    }

    private static bool HeldByOtherStaff(int[] taken, int hired, int place, int model)
    {
        for (int i = 0; i < hired; i++)
            if (i != place && taken[i] == model) return true;
        return false;
    }

    /// <summary>A uniform pick among the models the rule leaves free, or −1 if it leaves none.</summary>
    private int PickFree(int count, Func<int, bool> isTaken)
    {
        int free = 0;
        for (int m = 0; m < count; m++) if (!isTaken(m)) free++;
        if (free == 0) return -1;
        int n = World.Random.Range(0, free);
        for (int m = 0; m < count; m++)
        {
            if (isTaken(m)) continue;
            if (n-- == 0) return m;
        }
        return -1;
    }
}

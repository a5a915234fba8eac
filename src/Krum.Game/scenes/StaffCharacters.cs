using Krum.Core;
using Krum.Economy;
using Krum.Staff;

namespace Krum.Scenes;

/// <summary>What a staff character wears on top of the basic body.</summary>
[Flags]
public enum StaffExtras { None = 0, Glasses = 1, Cap = 2, Beard = 4, Bun = 8, Headphones = 16, Ponytail = 32, Hoodie = 64 }

/// <summary>One staff look: the colours, the gender and the extras.</summary>
public sealed record StaffLook(CharacterLook Colors, CharGender Gender, StaffExtras Extras);

/// <summary>
/// The staff characters: twelve people with their own hair, skin and clothes, so ten staff never look
/// alike. Each sits in the chair of its desk, with a head canvas for its energy and points and the spot
/// where its money pop-ups rise; the body is a child so a vacation can hide it while the rest keeps running.
/// </summary>
public static class StaffCharacters
{
    private static Color C(string hex) => Color.FromHex(hex);

    public static readonly StaffLook[] Looks =
    [
        new(new(C("#F1C27D"), C("#1F1300"), C("#10B981"), C("#374151"), false), CharGender.Male, StaffExtras.Glasses),
        new(new(C("#8D5524"), C("#0B0B0B"), C("#F97316"), C("#1E3A8A"), true), CharGender.Female, StaffExtras.Ponytail),
        new(new(C("#FFDBAC"), C("#D97706"), C("#6366F1"), C("#4B5563"), false), CharGender.Male, StaffExtras.Beard),
        new(new(C("#C68642"), C("#3F2A14"), C("#E11D48"), C("#111827"), true), CharGender.Female, StaffExtras.Bun | StaffExtras.Glasses),
        new(new(C("#E0AC69"), C("#111827"), C("#0EA5E9"), C("#78350F"), false), CharGender.Male, StaffExtras.Cap),
        new(new(C("#FFE0BD"), C("#FACC15"), C("#A855F7"), C("#1F2933"), true), CharGender.Female, StaffExtras.Headphones),
        new(new(C("#5C3A1E"), C("#1A1A1A"), C("#FBBF24"), C("#334155"), false), CharGender.Male, StaffExtras.Hoodie | StaffExtras.Headphones),
        new(new(C("#F1C27D"), C("#B91C1C"), C("#14B8A6"), C("#3F3F46"), true), CharGender.Female, StaffExtras.None),
        new(new(C("#D1A37B"), C("#9CA3AF"), C("#64748B"), C("#1E293B"), false), CharGender.Male, StaffExtras.Beard | StaffExtras.Glasses),
        new(new(C("#A16E4B"), C("#2E1065"), C("#22C55E"), C("#44403C"), true), CharGender.Female, StaffExtras.Cap | StaffExtras.Ponytail),
        new(new(C("#FFDBAC"), C("#78350F"), C("#EF4444"), C("#0F172A"), false), CharGender.Male, StaffExtras.Hoodie),
        new(new(C("#8D5524"), C("#DB2777"), C("#F8FAFC"), C("#1D4ED8"), true), CharGender.Female, StaffExtras.Bun),
    ];

    /// <summary>The templates by look number (<c>staffCharacterNum</c>).</summary>
    public static readonly Func<World, SceneObject>[] Templates = Looks.Select(look => (Func<World, SceneObject>)(w => Build(w, look))).ToArray();

    public static SceneObject Build(World world, StaffLook look)
    {
        var root = world.CreateObject("Staff");
        root.Add(new StaffSeat());
        var body = CharacterModel.Build(root, world, "Body", look.Colors, Vector3.Zero);
        AddExtras(body, look);
        root.Add(new CharacterStateManager { character = SelectCharacter.Staffs, gender = look.Gender, characterMesh = body, maxTimeIdle = 1f });
        CanvasOnHead.Build(root, 0);
        MoneyPopupsBuilder.AddSpawnPoint(root, 0);
        return root;
    }

    private static void AddExtras(SceneObject body, StaffLook look)
    {
        var e = look.Extras;
        var hair = look.Colors.Hair;
        if (e.HasFlag(StaffExtras.Glasses))
        {
            var frame = C("#111827");
            Props.Box(body, "GlassL", new Vector3(-0.09f, 1.38f, 0.2f), new Vector3(0.12f, 0.08f, 0.03f), frame);
            Props.Box(body, "GlassR", new Vector3(0.09f, 1.38f, 0.2f), new Vector3(0.12f, 0.08f, 0.03f), frame);
        }
        if (e.HasFlag(StaffExtras.Cap))
        {
            var cap = look.Colors.Shirt.Scaled(0.7f);
            Props.Part(body, "Cap", ShapeKind.Cylinder, new Vector3(0, 1.56f, 0), new Vector3(0.46f, 0.12f, 0.46f), cap);
            Props.Box(body, "CapPeak", new Vector3(0, 1.52f, 0.24f), new Vector3(0.3f, 0.03f, 0.18f), cap);
        }
        if (e.HasFlag(StaffExtras.Beard))
            Props.Box(body, "Beard", new Vector3(0, 1.22f, 0.15f), new Vector3(0.3f, 0.16f, 0.14f), hair);
        if (e.HasFlag(StaffExtras.Bun))
            Props.Part(body, "HairBun", ShapeKind.Sphere, new Vector3(0, 1.66f, -0.08f), new Vector3(0.2f, 0.2f, 0.2f), hair);
        if (e.HasFlag(StaffExtras.Ponytail))
            Props.Box(body, "Ponytail", new Vector3(0, 1.3f, -0.26f), new Vector3(0.12f, 0.36f, 0.1f), hair);
        if (e.HasFlag(StaffExtras.Headphones))
        {
            var phones = C("#1F2933");
            Props.Box(body, "HeadphoneBand", new Vector3(0, 1.62f, 0), new Vector3(0.5f, 0.05f, 0.08f), phones);
            Props.Part(body, "PhoneL", ShapeKind.Cylinder, new Vector3(-0.23f, 1.38f, 0), new Vector3(0.1f, 0.16f, 0.16f), phones);
            Props.Part(body, "PhoneR", ShapeKind.Cylinder, new Vector3(0.23f, 1.38f, 0), new Vector3(0.1f, 0.16f, 0.16f), phones);
        }
        if (e.HasFlag(StaffExtras.Hoodie))
            Props.Box(body, "Hood", new Vector3(0, 1.12f, -0.17f), new Vector3(0.44f, 0.2f, 0.1f), look.Colors.Shirt.Scaled(0.85f));
    }
}

/// <summary>Tells a seated staff character which desk it sits at, so its state, head canvas and pop-ups follow that staff member.</summary>
public sealed class StaffSeat : Component
{
    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        int desk = GetComponentInParent<Desk>()?.numDesk ?? -1;
        if (desk < 0) return;
        if (GetComponent<CharacterStateManager>() is { } state) state.numDesk = desk;
        if (GetComponentInChildren<CanvasOnHead>(includeInactive: true) is { } head) head.numDesk = desk;
        if (GetComponentInChildren<HeadMoneySpawnPos>(includeInactive: true) is { } money) money.numDesk = desk;
    }
}

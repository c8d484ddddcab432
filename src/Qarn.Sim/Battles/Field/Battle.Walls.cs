namespace Qarn.Sim;

public sealed partial class Battle
{
    public const int WallRespawnMs = 180_000;
    public const int WallPostsMax = 125;
    const int WallArchersId = -4;
    const int WallSideUnknown = int.MinValue;

    int wallPosts;
    bool spawningOnWall;
    int wallSideCache = WallSideUnknown;

    /// <summary>The castle door or the wall.</summary>
    public Fighter? Door { get; private set; }

    /// <summary>The sign of R on the open half of a wall battle; 0 in any other battle.</summary>
    public int WallSide
    {
        get
        {
            if (Door == null || Grid.Radius < 1)
                return 0;
            bool blockedAbove = IsBlocked(Grid.IndexOf(new Hex(0, 1)));
            bool blockedBelow = IsBlocked(Grid.IndexOf(new Hex(0, -1)));
            if (blockedAbove == blockedBelow)
                return 0;
            return blockedBelow ? 1 : -1;
        }
    }

    /// <summary>Puts a castle door and its tower on the centre. Without hit points the door takes the tower's.</summary>
    public void SetupDoor(PawnDef tower, int doorHp)
    {
        SpawnDoor("Door", doorHp < 1 ? tower.Hp : doorHp);
        Fighter fighter = NewFighter(null, HolderCamp, tower, CentreCell);
        fighter.IsTower = true;
        Enter(fighter);
    }

    /// <summary>Blocks the middle row and the half behind it, and mans the wall with archers that come back.</summary>
    public void SetupWall(int hp, PawnDef archer, int archers, int openSide)
    {
        wallPosts = 0;
        int side = openSide < 0 ? -1 : 1;
        for (int cell = 0; cell < Grid.Count; cell++)
        {
            if (cell != CentreCell && Grid.Cells[cell].R * side <= 0)
                SetTerrain(cell, Blocked);
        }
        SpawnDoor("Wall", Math.Max(1, hp));
        var garrison = new Army(WallArchersId, HolderCamp, [PawnType.Archer, PawnType.Machine], null);
        PlaceOnWall(garrison, Enumerable.Repeat(archer, Math.Max(0, archers)), respawns: true);
    }

    /// <summary>Fills the next wall posts, from the middle outwards; answers how many archers found one.</summary>
    public int PlaceOnWall(Army army, IEnumerable<PawnDef> archers, bool respawns)
    {
        Enlist(army);
        int placed = 0;
        foreach (PawnDef archer in archers)
        {
            int cell = wallPosts < WallPostsMax ? PostCell(wallPosts++) : NoCell;
            if (cell == NoCell)
                break;
            spawningOnWall = true;
            Spawn(army, army.Camp, archer, cell).Respawns = respawns;
            spawningOnWall = false;
            placed++;
        }
        return placed;
    }

    /// <summary>Brings fallen wall archers back to their posts while the wall stands.</summary>
    public void Respawn()
    {
        if (Door is not { Dead: false })
            return;
        int waitMs = HolderPolicy?.WallRespawnMs ?? WallRespawnMs;
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead && fighter.Respawns && TimeMs >= fighter.DiedAtMs + waitMs)
                Revive(fighter);
        }
    }

    /// <summary>A camp may attack the door only once every other defender has fallen.</summary>
    public bool DoorOpenTo(int camp)
    {
        if (camp == HolderCamp)
            return false;
        foreach (Fighter fighter in Fighters)
        {
            if (!fighter.Dead && fighter.Camp != camp && !fighter.IsStructure)
                return false;
        }
        return true;
    }

    /// <summary>The distance that range is measured against: a wall is struck anywhere along its row.</summary>
    public int Reach(int from, Fighter target) =>
        IsWall(target) ? Math.Abs(Grid.Cells[from].R) : Grid.Distance(from, target.Cell);

    bool IsWall(Fighter target)
    {
        if (!target.IsDoor)
            return false;
        if (wallSideCache == WallSideUnknown)
            wallSideCache = WallSide;
        return wallSideCache != 0;
    }

    int PostCell(int post) => Grid.IndexOf(new Hex(post % 2 == 1 ? (post + 1) / 2 : -(post / 2), 0));

    void SpawnDoor(string name, int hp)
    {
        var door = new PawnDef(0, 1, name, PawnType.Build, 0, 0, hp, 0, 0, 0, 0, 0, 0, [], [], false);
        Door = NewFighter(null, HolderCamp, door, CentreCell);
        Door.IsDoor = true;
        Enter(Door);
    }

    void Revive(Fighter archer)
    {
        archer.Buffs = null;
        archer.Dead = false;
        archer.Act = Act.Idle;
        archer.Hp = archer.MaxHp;
        archer.TargetId = Nobody;
        archer.NextThinkMs = TimeMs;
        archer.Rage = 0;
    }

    /// <summary>The tower and the wall archers fall with the door, and whoever broke it wins.</summary>
    void BreakDoor(int attackerCamp)
    {
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead || fighter.OccupiesCells)
                continue;
            fighter.Dead = true;
            fighter.Respawns = false;
            fighter.DiedAtMs = TimeMs;
        }
        Winner = attackerCamp;
    }
}

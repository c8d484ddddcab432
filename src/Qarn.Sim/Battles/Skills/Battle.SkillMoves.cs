namespace Qarn.Sim;

// The building blocks of skills that move fighters or fill the air with shells.
public sealed partial class Battle
{
    /// <summary>The <see cref="Projectile.Skill"/> of a hero's shell.</summary>
    public const int Shell = -1;
    public const int ShellBurnMs = 3000;
    const int DefaultShellSpeed = 500;

    /// <summary>Charges along a line, hits every enemy on it and ends on the last free cell before any obstacle.</summary>
    public List<Fighter> DashThrough(Fighter hero, int throughCell, int length, int pct)
    {
        List<Fighter> hits = [];
        int lastFree = NoCell;
        foreach (int cell in LineFrom(hero.Cell, throughCell, length))
        {
            if (IsBlocked(cell))
                break;
            if (IsFree(cell))
                lastFree = cell;
            else if (EnemyOn(cell, hero.Camp) is { } enemy)
                hits.Add(enemy);
        }
        foreach (Fighter enemy in hits)
            HitFor(hero, enemy, pct, ranged: false);
        if (IsFree(lastFree))
            MoveTo(hero, lastFree);
        return hits;
    }

    /// <summary>Draws the camp's standing enemies one cell towards the centre, nearest first; answers those moved.</summary>
    public List<Fighter> Pull(int centre, int radius, int camp)
    {
        List<Fighter> moved = [];
        foreach (Fighter enemy in NearestFirst(EnemiesWithin(centre, radius, camp), centre))
        {
            if (Moving(enemy) || enemy.OnWall)
                continue;
            int cell = FreeBeside(enemy.Cell, centre);
            if (cell == NoCell || Grid.Distance(cell, centre) >= Grid.Distance(enemy.Cell, centre))
                continue;
            MoveTo(enemy, cell);
            moved.Add(enemy);
        }
        return moved;
    }

    /// <summary>Launches one shell at each target, evenly spread over a span. Shells never miss.</summary>
    public void Shells(Fighter hero, IReadOnlyList<Fighter?> targets, int spanMs, int pct, int splashPct, int burnPct)
    {
        int speed = hero.Def.BulletSpeed > 0 ? hero.Def.BulletSpeed : DefaultShellSpeed;
        for (int index = 0; index < targets.Count; index++)
        {
            if (targets[index] is not { Dead: false } target)
                continue;
            Projectile shell = NewShot(hero, target, pct);
            shell.LaunchMs += index * spanMs / Math.Max(1, targets.Count - 1);
            shell.LandMs = shell.LaunchMs + Math.Max(TickMs, TravelMs(Reach(hero.Cell, target), speed));
            shell.Skill = Shell;
            shell.Jolt = false;
            shell.Splash = splashPct;
            shell.Burn = burnPct > 0 ? ShareOf(hero.Def.Attack, burnPct) : 0;
            Projectiles.Add(shell);
        }
    }

    /// <summary>The splash and the fire of a shell that has landed.</summary>
    public void ShellAfter(Projectile shell, Fighter? shooter, Fighter target)
    {
        if (shell.Splash > 0)
        {
            foreach (Fighter enemy in EnemiesAround(target, shell.AttackerCamp))
            {
                if (enemy == target)
                    continue;
                ShotHit(shell, shooter, enemy, ShareOf(shell.Damage, shell.Splash));
                ShellBurn(shell, shooter, enemy);
            }
        }
        ShellBurn(shell, shooter, target);
    }

    /// <summary>Of equally near fighters, the one that entered first comes first.</summary>
    internal List<Fighter> NearestFirst(IEnumerable<Fighter> fighters, int cell) =>
        [.. fighters.OrderBy(fighter => Grid.Distance(fighter.Cell, cell)).ThenBy(fighter => fighter.EnterIndex)];

    /// <summary>The other enemies off the wall that the shooter can reach, those nearest to its target first.</summary>
    internal List<Fighter> OthersInRange(Fighter shooter, Fighter target, int aroundTarget) =>
        NearestFirst(
            EnemiesWithin(target.Cell, aroundTarget, shooter.Camp)
                .Where(enemy => enemy != target && !enemy.OnWall && Distance(shooter, enemy) <= shooter.Def.Range),
            target.Cell
        );

    void ShellBurn(in Projectile shell, Fighter? shooter, Fighter enemy)
    {
        if (shell.Burn > 0)
            AddBuff(enemy, BuffKind.Burn, shell.Burn, ShellBurnMs, shooter);
    }
}

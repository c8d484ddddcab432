namespace Qarn.Sim;

public static partial class HeroKit
{
    /// <summary>The texts of the signatures whose effects the battle spells out one by one.</summary>
    // csharpier-ignore
    static string SignatureText(int id) => id switch
    {
        601 => "Crusaders in the troop get +10% HP and splash 10% more; the hero +10% attack.",
        602 => "The troop moves 20% faster and deals +10% damage for 12 seconds after entering.",
        603 => "The hero heals 5% of its health with every kill; Sentinels strike back 10% more often.",
        604 => "The hero takes 25% less damage below half health.",
        605 => "Allies next to the hero take 12% less damage.",
        606 => "Barbarians in the troop get +10% HP; Warlords' Warhorn gives +10% more.",
        607 => "The hero reaches 1 cell further, and so do the troop's Snipers.",
        608 => "Crossbow Rangers shoot 12% faster.",
        609 => "The hero deals +25% damage to enemy heroes; Hunters' mark adds 10% more.",
        610 => "Enemies move 20% slower for 6 seconds after entering.",
        611 => "The hero needs 25% less rage for its skill.",
        612 => "The hero's blows have a 15% chance to stun for 1 second.",
        613 => "Knights in the troop deal +12% damage.",
        614 => "Paladins' heals are 15% stronger; soldiers in the troop take 5% less damage.",
        615 => "Soldiers in the troop move 15% faster.",
        616 => "Barbarians in the troop take 12% less damage.",
        617 => "The hero deals +20% damage but takes 10% more.",
        618 => "Soldiers in the troop deal +20% damage below half health.",
        619 => "The hero's blows have a 15% chance to hit for double.",
        620 => "Rangers in the troop deal +8% damage and move 10% faster.",
        621 => "The hero reaches 1 cell further and deals +10% damage.",
        622 => "The hero needs 15% less rage for its skill; the troop moves 10% faster.",
        623 => "The hero and the troop's soldiers gain 30% more battle XP.",
        624 => "Machines in the troop deal +25% damage.",
        625 => "Riders in the troop deal +12% damage.",
        626 => "Soldiers in the troop deal +6% damage and move 8% faster.",
        627 => "Knights in the troop take 12% less damage.",
        628 => "Everyone in the hero's troop deals +20% damage for their first 6 seconds on the field.",
        629 => "Soldiers in the troop move 12% faster and deal +5% damage.",
        630 => "Barbarians in the troop deal +8% damage; Skullcrushers stun 5% more often.",
        631 => "Soldiers in the troop take 15% less damage from arrows and shots.",
        632 => "Riders in the troop move 20% faster and deal +12% damage for their first 10 seconds on the field.",
        633 => "Rangers in the troop deal +6% damage; the troop deals +10% damage for its first 8 seconds.",
        634 => "Soldiers in the troop get +6% HP and heal 0.3% of their health every second.",
        635 => "Rangers in the troop shoot 8% faster and move 8% faster.",
        636 => "Enemies move 15% slower for 8 seconds after entering.",
        637 => "The hero needs 20% less rage for its skill; the hero gains 15% more XP.",
        _ => "",
    };
}

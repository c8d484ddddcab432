namespace Qarn.Bench;

/// <summary>A group of measurements. Every class that implements this is found and run by its name.</summary>
interface IScenario
{
    void Run(Report report);
}

/*
 * Labels progression events; AnalyticsService writes the member's name as "status", so renaming
 * changes the output.
 */
namespace Ringout.Engine.Packages.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

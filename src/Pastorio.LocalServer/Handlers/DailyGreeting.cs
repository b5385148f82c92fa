namespace Pastorio.LocalServer.Handlers;

/// <summary>Which once-a-day board the login-time additional data calls for on the own farm.</summary>
public enum DailyGreeting
{
    /// <summary>Empty daily-bonus and attendance lists: neither board opens.</summary>
    None,

    /// <summary>The daily-bonus days, today's among them not yet taken until the player takes it.</summary>
    DailyBonus,

    /// <summary>No daily-bonus list, and today's attendance counted and granted.</summary>
    Attendance,
}

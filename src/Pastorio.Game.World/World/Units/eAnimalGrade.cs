namespace Pastorio.World.Units;

/// <summary>An animal's grade (the animal table's <c>Grade</c>); it chooses the animal's class.</summary>
public enum eAnimalGrade
{
    none = 0,
    step1 = 1,
    step2 = 2,
    step3 = 3,
    step4 = 4,
    step5 = 5,
    random_event = 10,
    event1 = 50,
    sub_legend = 100,
    legend = 101,
    limited = 110,
}

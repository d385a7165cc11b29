/*
 * Lets callers list, test and remove ids without knowing the component type.
 */
namespace StyleDuel.Game.Core.Utilities;

public interface IComponentMap
{
    int[] GetArrayObjID();

    bool IsContain(int objId);

    void Remove(int objId);

    void RemoveAll();
}

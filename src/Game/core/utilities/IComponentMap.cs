public interface IComponentMap
{
    int[] GetArrayObjID();

    bool IsContain(int objId);

    void Remove(int objId);

    void RemoveAll();
}
